namespace Talvo.Dev;

/// <summary>One captioned picture of a contact sheet, with a mark at its origin.</summary>
/// <param name="Caption">Written under it.</param>
/// <param name="Area">What it covers, in pixels around its origin.</param>
/// <param name="Draw">Adds its quads, given the move from those pixels to the page.</param>
sealed record SheetCell(string Caption, Rect Area, Action<DrawList, Matrix3x2> Draw)
{
    public bool HasGround { get; init; }
    public bool StartsRow { get; init; }

    /// <summary>An empty cell that fails when it is drawn, so that the sheet reports it and goes on.</summary>
    public static SheetCell Broken(string caption, Exception error) => new(caption, Rect.Around(default, new(60)), (_, _) => throw error);
}
