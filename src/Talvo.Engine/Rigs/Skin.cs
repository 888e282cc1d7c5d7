using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>Says which drawing each attachment of a rig is, and may move some bones.</summary>
sealed class Skin(string name, string[] groups)
{
    readonly ConcurrentDictionary<string, Sprite?> found = new();

    public string Name => name;
    public HashSet<string> Without { get; } = [];
    public Dictionary<int, BonePose> BoneSetups { get; } = [];

    /// <summary>The drawings of the attachments that the rig itself names.</summary>
    public HashSet<Sprite> Sprites { get; } = [];

    public bool Knows(string attachment) => Without.Contains(attachment) || Find(attachment) is not null;

    public Sprite? Find(string attachment) => found.TryGetValue(attachment, out var sprite) ? sprite : found[attachment] = Search(attachment);

    Sprite? Search(string attachment)
    {
        if (Without.Contains(attachment))
            return null;
        if (attachment.Contains('/'))
            return Sprite.Find(attachment);
        return groups.Select(group => Sprite.Find($"{group}/{attachment}")).FirstOrDefault(sprite => sprite is not null);
    }
}
