namespace Talvo.Game;

public static class typewriter
{
    /// <summary>Reveals the label's present text from its first letter. Giving the label another text, or none, ends the reveal.</summary>
    public static void string_reset(this Label label) => label.Reveal();
}
