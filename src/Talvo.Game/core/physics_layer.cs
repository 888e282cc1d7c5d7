namespace Talvo.Game;

/// <summary>The bits by which bodies and sensors choose what they meet.</summary>
public static class physics_layer
{
    public const int ground = 1;
    public const int loot = 2;
    public const int hero = 4;
    public const int stone = 8;

    /// <summary>The adventure run's traps and goal.</summary>
    public const int course = 16;
}
