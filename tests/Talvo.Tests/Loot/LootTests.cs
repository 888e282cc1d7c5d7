/*
 * Plays loot in a headless game, from the drop to what is paid and stored. AtStage boots a game
 * from a save at the wanted stage; the tests then beat a boss with the bot or call the loot script
 * directly, and read the result from the pickups in flight, the reward boxes and game_manager.
 * Where a reward must last, the game is restarted before it is checked.
 */
using Talvo.Dev;
using Talvo.Engine;
using Talvo.Game;

namespace Talvo.Tests;

public class LootTests : play_component
{
    static gold_get_script Loot => gold_get_script;

    /// <summary>
    /// Counts the active pickups of each kind; all four are zero, which equals default, once
    /// everything has landed.
    /// </summary>
    static (int Gold, int Iron, int Keys, int Gems) InTheAir => (Flying(Loot.gold_obj), Flying(Loot.iron_obj), Flying(Loot.key_obj), Flying(Loot.gem_obj));

    static int Flying(family<Node> pickups) => pickups.Count(pickup => pickup.Active);

    static HeadlessGame AtStage(int stage)
    {
        // The save is written to the store before Boot, so that the game starts from it.
        var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, stage);
        return game.Boot();
    }

    /// <summary>The bot fells the stage's boss with a hero who cannot lose, and plays on until the reward has been shown.</summary>
    static void BeatBoss(HeadlessGame game, reward_box box)
    {
        var stage = game_manager.stage_num;
        game_manager.stage_sub_num = 4;
        // The condition is run again and again while the bot plays, so the hero is made unbeatable
        // anew each time, until the box leaves step 0.
        new Bot(game).Require(() => StoryPlayer.MakeUnbeatable() && box.step != 0, 300);
        Assert.Equal(stage, game_manager.stage_num);
        game.Wait(1.5);
        // Pictures are taken only when LOOT_SHOTS names a folder.
        if (Environment.GetEnvironmentVariable("LOOT_SHOTS") is { } folder)
            game.Shot($"{folder}/{stage}.png");
    }

    [Fact]
    public void TheFirstBossLeavesAChestWithABlueprintThatOutlastsACrash()
    {
        using var game = AtStage(1);
        BeatBoss(game, Loot.weapon_box);
        Assert.Equal("loot/chest_open", Loot.treasure_chest_obj.Sprite!.Name);
        Assert.True(Loot.new_blacksmith_obj.Active);
        // The blueprint is looked for after the restart, so it has to come from what was stored
        // and not from memory.
        game.Restart(crash: true);
        Assert.Equal(swords.blueprint_level, game_manager.sword_level[1]);
    }

    [Theory]
    [InlineData(600, "FRIEND_1_UP_BOOL == 1")]
    [InlineData(700, "FRIEND_2_UP_BOOL == 1")]
    [InlineData(800, "ARMOR_SAVE_STRING contains \"t\"")]
    [InlineData(1000, "PET_4_LEVEL == 1")]
    public void ALateBossGivesItsFixedRewardOnlyOnce(int stage, string stored)
    {
        using var game = AtStage(stage);
        BeatBoss(game, Loot.armor_box);
        game.Run("expect stored." + stored);

        // An ordinary gold chest at the same stage, as after a rebirth.
        Loot.armor_box_fly_Text.Text = "";
        // With the label emptied beforehand, any text in it after the grant would mean that the
        // fixed reward was given again.
        game_manager.event_ok_count = 0;
        game.Run("call gold_get_script.gold_chest_grant");
        Assert.Equal("", Loot.armor_box_fly_Text.Text);
    }

    [Theory]
    [InlineData(620)]
    [InlineData(770)]
    [InlineData(900)]
    public void EveryLaunchedPickupArrivesAndPaysAtAnyZoom(float halfHeight)
    {
        using var game = AtStage(100);
        var (gold, iron, keys, gems) = (game_manager.gold_total, game_manager.iron_total, game_manager.key_total, game_manager.gem_total);
        foreach (var drop in (Action[])[Loot.gold_drop, Loot.iron_drop, Loot.key_drop, Loot.gem_drop])
            for (var n = 0; n < 21; n++)
                drop();
        // Each drop is called 21 times, more often than there are pickups of its kind to launch,
        // so these are the most that fly at once: 20 gold, 7 iron, 5 keys and 15 gems.
        Assert.Equal((20, 7, 5, 15), InTheAir);

        game.Until(() => KeepZoom() && InTheAir == default, 2.5);
        // Only launched pickups pay. At stage 100 each gold pays 0.3 × 100² + 1 = 3001, each iron
        // 1001, each key pickup 6 and each gem 1.
        Assert.Equal((gold + 20 * 3001, iron + 7 * 1001, keys + 5 * 6, gems + 15), (game_manager.gold_total, game_manager.iron_total, game_manager.key_total, game_manager.gem_total));
        game.Wait(0.2);
        // By now the gold counter must be back at its normal size and colour after the arrivals.
        Assert.Equal((1, gold_get_script.top_ui_text_color), (Loot.gold_num_Text.ScaleX, Loot.gold_num_Text.Color));

        // Sets the zoom again at every check, so that it holds for the whole flight; the result is
        // true for any positive height and only lets the condition go on to the count.
        bool KeepZoom() => (scene.Camera.HalfHeight = halfHeight) > 0;
    }

    /// <summary>
    /// After the burst and the stage come the gold, iron, keys and gems expected in the air. The
    /// mimic's rows show its burst growing with the stage, by two gold and two iron from row to
    /// row.
    /// </summary>
    [Theory]
    [InlineData("mimic_drop_delay", 100, 5, 2, 0, 0)]
    [InlineData("mimic_drop_delay", 300, 7, 4, 0, 0)]
    [InlineData("mimic_drop_delay", 401, 9, 6, 0, 0)]
    [InlineData("gold_drop_delay_2", 301, 5, 0, 0, 0)]
    [InlineData("boss_king_drop", 250, 14, 6, 2, 5)]
    [InlineData("chest_drop_2_corou", 2, 9, 3, 0, 3)]
    [InlineData("gem_iron_drop_event", 46, 0, 7, 0, 15)]
    [InlineData("key_drop_event", 13, 0, 0, 5, 4)]
    public void ABurstThrowsItsPickups(string burst, int stage, int gold, int iron, int keys, int gems)
    {
        using var game = AtStage(stage);
        game.Run($"call gold_get_script.{burst}\nwait 0.5");
        // Half a second lets throws that are spread over time all start, and the count is exact,
        // so none may have landed yet either.
        Assert.Equal((gold, iron, keys, gems), InTheAir);
        Assert.True(Loot.gem_drop_sound);
    }

    [Fact]
    public void ChestsFillTheCollectionsAndThenGiveNothing()
    {
        using var game = AtStage(740);
        monster_script.monster_face_num = 31;
        // Eighty rounds are more than the 71 swords, so the last ones open chests with nothing
        // left to give.
        for (var chest = 0; chest < 80; chest++)
        {
            Loot.treasure_chest_open_sword_get();
            Loot.treasure_chest_open_armor_get();
            Loot.treasure_chest_open_summon_get();
        }
        game.Restart(crash: true);
        // Sword 62 alone is missing, the one for which blueprint_stage gives null.
        Assert.Equal([62], Enumerable.Range(1, 71).Where(sword => game_manager.sword_level[sword] != swords.blueprint_level));
        // Sorting makes the order of the finds irrelevant, while a letter granted twice would
        // still show up twice.
        Assert.Equal("hijklmnopqrs", string.Concat(game_manager.armor_save_string.Where(char.IsLetter).Order()));
        Assert.Equal(("b", 10), (game_manager.summon_save_string.Trim('0'), game_manager.summon_wolf_lv));
    }

    [Fact]
    public void TheEntsGiftDoesNotGrowWhenItsEventIsPlayedAgain()
    {
        using var game = AtStage(19);
        Loot.summon_ent_first_get();
        game.Restart();
        // The second call comes after a restart, so only stored progress can keep the level at 1
        // and not 2.
        Loot.summon_ent_first_get();
        Assert.Equal(1, game_manager.summon_ent_lv);
    }
}
