/*
 * Plays the whole story in a single game, once with skipping on and once with it off. The test
 * opens at stage 1, fights on from event to event with StoryPlayer and follows each event for its
 * expected number of steps. Both helpers act on the same game, so the table's order is the order
 * of play. At the end a restart checks which progress and gifts are still there.
 */
using Talvo.Game;

namespace Talvo.Tests;

public class WholeStoryTests : play_component
{
    static readonly (int Stage, int Steps)[] Events =
    [
        (1, 10), (2, 10), (3, 9), (4, 9), (5, 7), (6, 6), (7, 6), (8, 10), (9, 6), (10, 8), (11, 9), (12, 12), (13, 9),
        (14, 11), (16, 6), (18, 9), (19, 23), (20, 6), (22, 10), (24, 7), (26, 15), (28, 11), (30, 9), (31, 8), (32, 7), (35, 15),
        (38, 16), (39, 13), (44, 7), (45, 20), (46, 10), (47, 9), (50, 10), (51, 18), (55, 16), (60, 7), (65, 13), (69, 15), (70, 20),
        (77, 9), (85, 15), (90, 9), (95, 14), (99, 10), (100, 40), (101, 9), (102, 9), (103, 8), (110, 27), (120, 13), (130, 21), (140, 12),
        (150, 13), (160, 19), (169, 10), (170, 40), (171, 11), (180, 12), (181, 13), (190, 16), (199, 10), (200, 16), (210, 13), (220, 12), (230, 13),
        (240, 21), (248, 21), (249, 12), (250, 32), (251, 19), (260, 10), (270, 15), (280, 10), (290, 14), (300, 30), (315, 27), (330, 19), (349, 9),
        (350, 11), (351, 14), (365, 14), (380, 11), (399, 11), (400, 22), (425, 10), (450, 34), (475, 13), (498, 13), (499, 26), (500, 43),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AllEventsPlayInOneGameAndLeaveTheirGifts(bool autoSkip)
    {
        // Compared in ascending order, so the table must stay sorted by stage; an event without a
        // row, or a row without an event, fails here before anything is played.
        Assert.Equal(Events.Select(told => told.Stage), story_event.by_stage.Keys.Order());
        using var game = StoryPlayer.Open(stage: 1, autoSkip);
        foreach (var (stage, steps) in Events)
        {
            // The game already opens at stage 1, so only later events need fighting on to.
            if (stage > 1)
                StoryPlayer.FightOnTo(game, stage, autoSkip);
            StoryPlayer.Follow(game, stage, steps, autoSkip, Environment.GetEnvironmentVariable("STORY_SHOTS"));
        }

        game.Restart(crash: true);
        Assert.Equal((501, 500), (game_manager.stage_num, game_manager.event_ok_count));
        // Each letter must stand in the saved string exactly once: a gift given twice fails just
        // as a missing one does.
        Assert.All("abcdefg", costume => Assert.Single(game_manager.armor_save_string, costume));
        Assert.All("ao", summon => Assert.Single(game_manager.summon_save_string, summon));
        Assert.Equal((1, 1, 1, 1), (game_manager.pet_level[1], game_manager.pet_level[2], game_manager.artifact_mammon, game_manager.artifact_lilith));
    }
}
