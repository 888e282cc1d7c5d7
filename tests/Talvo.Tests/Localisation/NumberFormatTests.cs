using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>Shown decimals are written as the game's language writes them, whatever the system's culture; stored ones never change.</summary>
public class NumberFormatTests : play_component, IDisposable
{
    // Tests that start no game of their own read the marks that the last one left.
    public void Dispose() => language.english.show();

    [Theory]
    [InlineData("ENGLISH", "12.3K", "2.5", "46.7%")]
    [InlineData("GERMANY", "12,3K", "2,5", "46,7%")]
    [InlineData("FRANCE", "12,3K", "2,5", "46,7%")]
    [InlineData("RUSIA", "12,3K", "2,5", "46,7%")]
    [InlineData("INDONESIA", "12,3K", "2,5", "46,7%")]
    [InlineData("JAPAN", "12.3K", "2.5", "46.7%")]
    [InlineData("TAIWAN", "12.3K", "2.5", "46.7%")]
    public void Shown_decimals_take_the_language_s_mark_and_stored_ones_stay_invariant(string code, string amount, string fraction, string share)
    {
        // The system writes "1.234,5": the game must neither follow it nor depend on it.
        using var culture = new ForeignCulture();
        var english = SavedAfterPlay("ENGLISH", _ => { });

        var saved = SavedAfterPlay(code, _ =>
        {
            Assert.Equal(amount, gold_get_script.gold_num_Text.Text);
            Assert.Contains($"(+{fraction}%)", Texts.Get("home/total", "", 2.5f, ""));
            Assert.Equal(share, collection_text.of(7, 15));
            Assert.Equal("Saved at: 2026-01-01 12:00:00", Texts.Get("services/saved_at", new DateTime(2026, 1, 1, 12, 0, 0)));
        });

        Assert.Equal("12345.5", saved["GOLD_TOTAL"]);
        Assert.Equal(12.5f, saved["select_frame_pos_x"]);
        Assert.Equal(english.Where(entry => entry.Key != "LANGUAGE_STRING"), saved.Where(entry => entry.Key != "LANGUAGE_STRING"));
    }

    static Dictionary<string, object> SavedAfterPlay(string code, Action<HeadlessGame> look)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        game.Store.SetString("LANGUAGE_STRING", code);
        game.Store.SetString("GOLD_TOTAL", "12345.5");
        game.Store.SetFloat("select_frame_pos_x", 12.5f);
        game.Boot();
        look(game);
        game_manager.game_save();
        return new(game.Store.Values);
    }
}
