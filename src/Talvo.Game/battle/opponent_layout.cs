/*
 * Fills monster_script's fields with the figures, groups and portraits of the opponents. build
 * makes two hidden groups at the height of the opponents' feet, and body adds each figure to one
 * of them, hidden as well, so both must be shown before an opponent appears. rig_of turns a family
 * into a rig name, which serves the figures and the portrait paths alike.
 */
namespace Talvo.Game;

/// <summary>The bodies that all monsters and bosses share, and their portraits.</summary>
sealed class opponent_layout : layout
{
    /// <summary>
    /// Each who.face must lie from 0 to 62; a number that no opponent claims keeps the empty slot.
    /// </summary>
    const int portrait_count = 63;

    public static void build()
    {
        var foe = monster_script;
        var monsters = foe.monster_set_1_obj = kit.group(scene.World, 0, monster_script.feet_y).hidden();
        foe.slime_obj = body(monsters, bestiary.monsters[1]);
        foe.goblin_obj = body(monsters, bestiary.monsters[11]);

        var bosses = foe.boss_set_obj = kit.group(scene.World, 0, monster_script.feet_y).hidden();
        foe.boss_obj = new(1, [boss("goblin"), boss("stone"), boss("orge"), boss("wolf")]);
        foe.boss_king_obj = boss("king");
        foe.boss_devil_obj = boss("mammon");

        // The challenge's prompts are added to this panel by the battle's layout.
        foe.command_attack_set_obj = kit.group(kit.group(scene.banner_layer, 0, 400), 0, monster_script.challenge_away_y);
        foe.command_attack_time_bar = kit.group(foe.command_attack_set_obj);

        var portraits = Enumerable.Repeat("icon/empty_slot", portrait_count).ToArray();
        foreach (var who in bestiary.monsters.Concat(bestiary.bosses))
            portraits[who.face] = who.family == "king" ? "king/chaos/portrait" : $"{rig_of(who)}/{who.skin}/portrait";
        foe.monster_face_sprite_script = new(portraits);

        Figure boss(string family) => body(bosses, bestiary.bosses.First(who => who.family == family));
    }

    static Figure body(Node group, opponent who) => new Figure(group, rig_of(who), who.skin).hidden();

    /// <summary>
    /// The guarded goblin arm must come before the shared one: a goblin boss is not in
    /// bestiary.monsters, so it falls through to "chief".
    /// </summary>
    static string rig_of(opponent who) => who.family switch
    {
        "slime" => "critter",
        "goblin" when bestiary.monsters.Contains(who) => "goblin",
        "goblin" or "orc" => "chief",
        "stone" => "golem",
        "orge" => "ogre",
        "wolf" => "beast",
        "king" => "king",
        _ => "devil",
    };
}
