namespace Talvo.Game;

// Readying whoever a stage may bring, while its scenery fades in, so that each monster and boss shows at its first step.
public sealed partial class monster_script
{
    /// <summary>Each stage's readying of its opponents takes the place of the last one's.</summary>
    public const string opponents_set = "opponents";

    /// <summary>The bodies and portraits of every monster and boss that the stage may bring in this theme. Changes nothing, rolls nothing.</summary>
    public List<Sprite> opponents_ahead(int stage, int theme)
    {
        var (from, until) = bestiary.monster_kinds(stage);
        var bodies = new List<(Figure body, opponent who)>();
        for (var kind = from; kind < until; kind++)
            bodies.Add((bestiary.monsters[kind].family == "goblin" ? goblin_obj : slime_obj, bestiary.monsters[kind]));
        if (bestiary.kings.TryGetValue(stage, out var king))
            bodies.Add((boss_moves_of(king.boss.family).body, king.boss));
        if (bestiary.stage_boss(stage) is { } boss)
            bodies.Add((boss_moves_of(boss.family).body, boss));
        else
        {
            var (first, last) = bestiary.boss_rolls(stage);
            for (var roll = first; roll < last; roll++)
                bodies.Add((boss_moves_of(bestiary.rolled_boss(roll, theme).family).body, bestiary.rolled_boss(roll, theme)));
        }
        var sprites = new List<Sprite>();
        foreach (var (body, who) in bodies)
        {
            sprites.AddRange(body.Skeleton.Rig.SpritesOf(who.skin));
            sprites.Add(monster_face_sprite_script[who.face]);
        }
        return sprites;
    }
}
