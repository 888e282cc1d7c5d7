/*
 * Checks the stage formulas by number, then boots a headless game and spawns opponents through the
 * game's own monster_set and king_boss_set. Stage, kind of opponent and kill count travel in
 * static fields of game_manager and monster_script, so a test has to write them before it calls
 * the spawn. The outcome is read from the figures, sprites and static values that the spawn leaves
 * behind.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class OpponentTests
{
    /// <summary>
    /// Stages 500 and 501 stand on either side of a band's edge: one stage further takes the growth
    /// from 6501 to 42087.
    /// </summary>
    [Theory]
    [InlineData(1, 1.015)]
    [InlineData(500, 6501)]
    [InlineData(501, 42087)]
    [InlineData(1101, 363660303)]
    public void GrowthJumpsAtItsBands(int stage, decimal growth) => Assert.Equal(growth, monster_formulas.growth(stage));

    [Theory]
    [InlineData(1, 190)]
    [InlineData(26, 180)]
    [InlineData(501, 0.066)]
    public void ExperienceFollowsHitPoints(int stage, decimal exp) => Assert.Equal(exp, monster_formulas.experience(1000, stage));

    [Fact]
    public void EveryStagesOpponentsCanBeDressedAndAnimated()
    {
        using var game = new HeadlessGame().Boot();
        var foe = play_component.monster_script;
        monster_script.auto_play_true_chk = true;
        // 1200 + 100 + 1 stages, each with a monster and a boss, make 2602 spawns; an exception in
        // any of the calls fails the test too.
        foreach (var stage in Enumerable.Range(1, 1200).Concat(Enumerable.Range(4560, 100)).Append(80000))
            foreach (var boss in new[] { false, true })
            {
                (game_manager.stage_num, game_manager.stage_sub_num, game_manager.stage_monster_kill) = (stage, boss ? 5 : 1, 0);
                monster_script.now_monster_num = boss ? 0 : 1;
                foe.monster_set();
                Assert.True(monster_script.monster_hp > 0 && player_act.exp_plus > 0);
                monster_script.boss_big_attack = stage % 2 == 0;
                foe.monster_attack();
                foe.monster_damage();
                if (boss)
                    foe.boss_die();
            }
    }

    [Fact]
    public void WhoeverAStageBringsIsAmongThoseReadiedForIt()
    {
        using var game = new HeadlessGame().Boot();
        var foe = play_component.monster_script;
        monster_script.auto_play_true_chk = true;
        Figure[] bodies = [.. foe.monster_set_1_obj.Children.Concat(foe.boss_set_obj.Children).OfType<Figure>()];
        foreach (var stage in Enumerable.Range(1, 1000).Where(stage => stage % 7 == 1 || bestiary.kings.ContainsKey(stage)))
        {
            var theme = bg_repeat_script.bg_name = stage_themes.of(stage) ?? stage % stage_themes.hell;
            var (monsters, bosses) = (foe.monsters_ahead(stage).ToHashSet(), foe.bosses_ahead(stage, theme).ToHashSet());
            (game_manager.stage_num, game_manager.event_ok_count) = (stage, stage - 1);
            for (var roll = 0; roll < 30; roll++)
            {
                // Rolls 0, 3, 6 and so on bring bosses: 10 of the 30, against 20 monsters.
                var boss = roll % 3 == 0;
                (game_manager.stage_sub_num, game_manager.stage_monster_kill, monster_script.now_monster_num) = (boss ? 5 : 1, 0, boss ? 0 : 1);
                // A body left active by the previous roll would count as shown, so all are
                // switched off before the spawn.
                foreach (var body in bodies)
                    body.Active = false;
                foe.monster_set();
                var shown = bodies.Where(body => body.Active).SelectMany(body => body.Sprites).Append(foe.monster_face_Image.Sprite!);
                var ahead = boss ? bosses : monsters;
                // The check runs one way: a readied sprite that no roll showed is no failure.
                Assert.Empty(shown.Where(sprite => !ahead.Contains(sprite)).Select(sprite => $"{sprite.Name} at stage {stage}").Distinct());
            }
        }
    }

    [Fact]
    public void ASpawnUndoesWhatTheStoryDidToTheBody()
    {
        using var game = new HeadlessGame().Boot();
        var foe = play_component.monster_script;
        foe.lilith_pos_x_left();
        foe.boss_devil_obj.Alpha = 0;
        game_manager.stage_num = 400;
        foe.king_boss_set();
        Assert.Equal((true, 1f, 0f), (foe.boss_devil_obj.Shown, foe.boss_devil_obj.Alpha, foe.boss_devil_obj.LocalX));
    }
}
