/*
 * Runs the boot scene without a window and checks its title and the timing of its logo. Start
 * loads the scene and hands its title_script to each test, which then reads texts and alphas from
 * it as frames pass. The stored language must be set before Start, because the title is read right
 * after its one frame.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class BootTests
{
    static title_script Start(HeadlessGame game)
    {
        game.Runtime.LoadScene(boot_scene.name);
        game.Frame();
        return game.Runtime.Scene.Components.OfType<title_script>().Single();
    }

    /// <summary>
    /// A stored language wins over the device's: GERMANY gives German on a Korean device. EGYPT and
    /// Dutch both end in the English title.
    /// </summary>
    [Theory]
    [InlineData("Korean", "", "탈보의 모험")]
    [InlineData("Korean", "GERMANY", "Talvos Abenteuer")]
    [InlineData("Korean", "EGYPT", "Talvo's Adventure")]
    [InlineData("Dutch", "", "Talvo's Adventure")]
    public void The_title_is_in_the_stored_language_or_else_the_devices(string device, string stored, string title)
    {
        using var game = new HeadlessGame { DeviceLanguage = device };
        game.Store.SetString("LANGUAGE_STRING", stored);
        Assert.Equal(title, Start(game).title_text.Text);
    }

    [Fact]
    public void The_logo_fades_in_holds_and_fades_out_before_the_load()
    {
        using var game = new HeadlessGame();
        var title = Start(game);
        var began = game.Frames;
        game.Until(() => title.maker_logo_Image.Alpha >= 1, 1);
        Assert.Equal(19, game.Frames - began);
        game.Until(() => title.maker_logo_Image.Alpha <= 0, 2);
        // Counted from the same start: 20 frames of fading in, 54 of holding and 19 of fading out,
        // 93 in all.
        Assert.Equal(20 + 54 + 19, game.Frames - began);
        Assert.Equal((1, ""), (title.bg_all_Image.Alpha, title.loading_p_text.Text));
        game.Until(() => game.Runtime.Scene is play_scene, 1);
        Assert.Equal((0, "100% "), (title.bg_all_Image.Alpha, title.loading_p_text.Text));
    }
}
