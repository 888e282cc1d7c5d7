namespace Talvo.Desktop;

/// <summary>For comparing the window with Skia: stops the game a little after its first scene, and saves Skia's picture of that frame.</summary>
sealed class Still(string file, Scene firstScene)
{
    const int FramesToPlay = 120;
    const int FramesToSharpen = 45;

    int played;
    int shown;

    public bool HasStopped => played >= FramesToPlay;

    public void AfterFrame(Scene scene) => played += scene == firstScene ? 0 : 1;

    public void AfterPaint(DrawList list, bool isSharp)
    {
        if (!HasStopped || !isSharp || ++shown != FramesToSharpen)
            return;
        SkiaPainter.SavePng(list, $"{file}.part");
        File.Move($"{file}.part", file, overwrite: true);
    }
}
