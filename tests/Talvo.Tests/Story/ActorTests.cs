/*
 * Tests how the figures move, pose and come and go, in the village and around story events.
 * Village tests start with InVillage; event tests start with StoryPlayer.Open, which fights up to
 * the event's first step. They then call a walk or press Next, let game time pass and read the
 * figure's position, animation or Active flag. A Bot is used where the event has to be played
 * through to some point.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class ActorTests : play_component
{
    /// <summary>
    /// The store is filled before Boot, since the game reads its stage as it starts.
    /// </summary>
    static HeadlessGame InVillage(int stage)
    {
        var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, stage);
        return game.Boot();
    }

    [Theory]
    [InlineData("npc_friend_show_right 1", "npc_friend_obj[1]", 248)]
    [InlineData("npc_friend_show_right 5", "npc_friend_obj[5]", 296)]
    [InlineData("npc_friend_obj_go_right_player_front 3", "npc_friend_obj[3]", 104)]
    [InlineData("npc_orc_show_right", "npc_orc_obj", 326)]
    [InlineData("npc_lilith_show_right", "npc_lilith_obj", 244)]
    [InlineData("npc_wolf_show_right_2", "npc_wolf_obj", 394)]
    [InlineData("npc_people_ares_show_right", "npc_people_ares_obj", 246)]
    public void AWalkEndsAtTheFirstStepPastItsStop(string command, string figure, float fromHero)
    {
        using var game = InVillage(1);
        // The stop is measured from the hero: npc_friend_show_right 1 must leave the figure at
        // hero.X + 248 exactly. The 4 seconds let the walk finish.
        game.Run($"call npc_script.{command}\nwait 4\nexpect npc_script.{figure}.X == {scene.cast.hero.X + fromHero}");
    }

    [Fact]
    public void ANewWalkEndsTheOneBefore()
    {
        using var game = InVillage(1);
        npc_script.npc_boss_king_show_right();
        game.Wait(1);
        npc_script.npc_boss_king_obj_go_right_and_hide();
        game.Until(() => !npc_script.npc_boss_king_obj.Active, 2);
    }

    [Theory]
    [InlineData(3, "bad_idle")]
    [InlineData(6, "g_idle")]
    public void ElishaEndsHerRunMaskedUnlessAQuickReaderHasUnmaskedHer(int readTo, string pose)
    {
        // Both cases play the same run; what differs is how far the reader has pressed on before
        // it ends.
        using var game = StoryPlayer.Open(stage: 200);
        while (event_script.talk_step < readTo)
        {
            game.Until(() => event_script.event_next_btn.Shown, 1);
            game.Click(event_script.event_next_btn);
        }
        var elisha = scene.cast.friend[2];
        // She must still be short of the hero here. If her run were over, the pose below would say
        // nothing about how it ends.
        Assert.True(elisha.X < scene.cast.hero.X);
        game.Wait(3);
        Assert.Equal(pose, elisha.AnimationName);
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(8, true, true, false)]
    [InlineData(9, true, true, true)]
    public void TheVillageFillsAsTheStoryGoesOn(int stage, bool blacksmith, bool shopKeeper, bool soldier)
    {
        using var game = InVillage(stage);
        Assert.Equal((blacksmith, shopKeeper, soldier), (npc_script.npc_blacksmith_obj.Active, npc_script.npc_shop_obj.Active, npc_script.soldier_obj[1].Active));
    }

    [Fact]
    public void NobodyStrollsFasterAfterManyReturnsDuringACraft()
    {
        using var game = InVillage(10);
        game_manager.blacksmith_making_now = 1;
        // Each call sets the villagers up again while the craft is on. Strolls that piled up would
        // add their speeds together once it is over.
        for (var returns = 0; returns < 5; returns++)
            game.Run("call npc_script.npc_set_void\nwait 0.1");
        game_manager.blacksmith_making_now = 0;

        foreach (var figure in new[] { npc_script.npc_blacksmith_obj, npc_script.npc_cloth_obj })
        {
            // A figure that turns round within a second covers less ground than it walks, so the
            // fastest of 20 seconds counts. The lower bound of 1 proves that it strolls at all.
            var fastest = 0f;
            for (var seconds = 0; seconds < 20; seconds++)
            {
                var from = figure.X;
                game.Wait(1);
                fastest = Math.Max(fastest, Math.Abs(figure.X - from));
            }
            Assert.InRange(fastest, 1, 30);
        }
    }

    [Fact]
    public void ACompanionWhoHasWalkedOffIsStillThereWhenTheEventIsQuit()
    {
        using var game = StoryPlayer.Open(stage: 18);
        new Bot(game).Require(() => event_script.talk_step == event_script.talk_total, 60);
        // The flag falls to 0 as he leaves, before the event is finished. Restarting at that
        // moment must bring back stage 18 with him in the party.
        game.Until(() => game_manager.friend_get_bool[3] == 0, 5);
        game.Restart();
        Assert.Equal((18, 1), (game_manager.stage_num, game_manager.friend_get_bool[3]));
    }

    [Fact]
    public void ThePartyDoesNotPullBackACompanionWhoIsLeaving()
    {
        using var game = StoryPlayer.Open(stage: 18);
        new Bot(game).Require(() => !event_script.event_pop_obj.Active, 60);
        var duncan = scene.cast.friend[3];
        Assert.True(duncan.Active);
        // Compares each frame with the one before: he may stand or go left, but not right, and
        // must face left by a negative ScaleX. The frame in which he disappears is not judged.
        for (var x = duncan.X; duncan.Active; x = duncan.X)
        {
            game.Frame();
            Assert.True(!duncan.Active || (duncan.X <= x && duncan.ScaleX < 0));
        }
    }
}
