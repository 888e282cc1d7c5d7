namespace Talvo.Game;

/// <summary>How much of a collection is owned: "0%", "46.7%", "100%".</summary>
static class collection_text
{
    public static string of(int owned, int all) => owned == 0 ? "0%" : owned == all ? "100%" : ((float)owned / all * 100).ToString("N1", Texts.Numbers) + "%";
}
