namespace Talvo.Desktop;

/// <summary>
/// Room on the textures that workers take a share of, each before it makes a raster: what they make in one frame cannot take
/// more together than there was at its start, however quickly they make it. Any thread may take; the game thread measures.
/// </summary>
sealed class Room
{
    long left, taken;

    /// <summary>The room that the textures have at the start of a frame, of which what is still being made or placed is taken.</summary>
    public void Measure(long bytes) => Volatile.Write(ref left, bytes);

    public bool TryTake(long bytes)
    {
        if (Interlocked.Add(ref taken, bytes) <= Volatile.Read(ref left))
            return true;
        Interlocked.Add(ref taken, -bytes);
        return false;
    }

    /// <summary>Once what took it is placed, where the textures' own bytes count it, or given up.</summary>
    public void GiveBack(long bytes) => Interlocked.Add(ref taken, -bytes);
}
