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

    /// <summary>The body and portrait of the king who awaits at this stage, if any: the prologue's fight brings him and no other.</summary>
    public List<Sprite> king_ahead(int stage) =>
        bestiary.kings.TryGetValue(stage, out var king) ? [.. sprites_of(boss_moves_of(king.boss.family).body, king.boss)] : [];

    /// <summary>
    /// From the party's setting off towards the stage's boss until they halt before him, three seconds on, when he is rolled and
    /// shown at once: readies the one whom the halt will bring, and follows him whenever something else draws from the game's
    /// numbers meanwhile, as the loot of the wave's last kill does in the first frames. Readying one boss takes the workers a
    /// few hundredths of a second; all that a stage may bring would hold some 25 MB more.
    /// </summary>
    public IEnumerable<Wait> bosses_ready()
    {
        opponent? readied = null;
        while (game_manager.stage_sub_num == boss_sub_stage && now_monster_num != 0)
        {
            var boss = boss_foreseen();
            if (boss != readied)
                Runtime.Current.Host.PrepareAhead(bosses_set, boss_and_chest(boss_moves_of((readied = boss).family).body, boss));
            yield return Wait.Frame;
        }
    }

    /// <summary>Whom the halt brings if nothing else draws before it: the king who awaits, or the boss that the stage's roll gives.</summary>
    opponent boss_foreseen() => king_awaits
        ? bestiary.kings[game_manager.stage_num].boss
        : Rng.Foresee(boss_rolling ??= boss_roll).boss;

    Func<(long level, opponent boss, int? roll)>? boss_rolling;

    IEnumerable<Sprite> sprites_of(Figure body, opponent who) => body.Skeleton.Rig.SpritesOf(who.skin).Append(monster_face_sprite_script[who.face]);

    /// <summary>The chest that a boss drops jumps out half a second after his fall, too soon to be made then: it is readied with him.</summary>
    IEnumerable<Sprite> boss_and_chest(Figure body, opponent boss) => sprites_of(body, boss).Concat(gold_get_script.boss_chest_sprites);

    /// <summary>Once the boss is out, the others that the stage might have brought give their place; the next stage readies its own.</summary>
    void opponents_narrow(Figure body, opponent boss)
    {
        Runtime.Current.Host.PrepareAhead(opponents_set, []);
        Runtime.Current.Host.PrepareAhead(bosses_set, boss_and_chest(body, boss));
    }
}
