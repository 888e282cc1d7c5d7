namespace Talvo.Game;

// Readying whoever a stage may bring, its monsters while its scenery fades in and its bosses on the way to them, so that each
// shows at his first step.
public sealed partial class monster_script
{
    /// <summary>Each stage's readying of its monsters, and of its bosses, takes the place of the last one's.</summary>
    public const string opponents_set = "opponents", bosses_set = "bosses";

    /// <summary>The bodies and portraits of every monster that the stage may bring. Changes nothing, rolls nothing.</summary>
    public List<Sprite> monsters_ahead(int stage)
    {
        var (from, until) = bestiary.monster_kinds(stage);
        var sprites = new List<Sprite>();
        for (var kind = from; kind < until; kind++)
            sprites.AddRange(sprites_of(bestiary.monsters[kind].family == "goblin" ? goblin_obj : slime_obj, bestiary.monsters[kind]));
        return sprites;
    }

    /// <summary>The bodies and portraits of every boss that the stage may bring in this theme. Changes nothing, rolls nothing.</summary>
    public List<Sprite> bosses_ahead(int stage, int theme)
    {
        var bosses = new List<opponent>();
        if (bestiary.kings.TryGetValue(stage, out var king))
            bosses.Add(king.boss);
        if (bestiary.stage_boss(stage) is { } boss)
            bosses.Add(boss);
        else
        {
            var (first, last) = bestiary.boss_rolls(stage);
            for (var roll = first; roll < last; roll++)
                bosses.Add(bestiary.rolled_boss(roll, theme));
        }
        return [.. bosses.SelectMany(who => sprites_of(boss_moves_of(who.family).body, who))];
    }

    /// <summary>
    /// As the party sets off towards the stage's boss: he is rolled as they halt before him, three seconds on, and shown at once.
    /// Readying every boss that a stage may bring takes three workers 0.1 to 0.3 s, which leaves a machine ten times slower
    /// time to spare. Held from the stage's start instead, they would keep some 25 MB through its waves.
    /// </summary>
    public void bosses_ready() => Runtime.Current.Host.PrepareAhead(bosses_set, bosses_ahead(game_manager.stage_num, bg_repeat_script.bg_name));

    IEnumerable<Sprite> sprites_of(Figure body, opponent who) => body.Skeleton.Rig.SpritesOf(who.skin).Append(monster_face_sprite_script[who.face]);

    /// <summary>Once the boss is out, the others that the stage might have brought give their place; the next stage readies its own.</summary>
    void opponents_narrow(Figure body, opponent boss)
    {
        Runtime.Current.Host.PrepareAhead(opponents_set, []);
        Runtime.Current.Host.PrepareAhead(bosses_set, sprites_of(body, boss));
    }
}
