namespace Talvo.Engine;

public enum ShowResult { Failed, Skipped, Finished }

/// <summary>Something to watch for a reward.</summary>
public interface IRewardedVideo
{
    bool IsReady { get; }

    /// <summary>The result comes on a later frame.</summary>
    void Show(Action<ShowResult> done);
}

/// <summary>A rewarded video without a network: a screen of the game's own, shown for five seconds while the scene waits.</summary>
/// <param name="screen">Hidden until then.</param>
/// <param name="animate">Called every frame with the seconds shown so far.</param>
public sealed class Interlude(Node screen, Action<double> animate) : IRewardedVideo
{
    public const double Length = 5;

    Action<ShowResult>? waiting;
    double start;

    /// <summary>What it shows, hidden until then.</summary>
    public Node Screen => screen;

    public bool IsReady => !screen.Scene.Frozen;
    public bool IsShowing => waiting is not null;

    public void Show(Action<ShowResult> done)
    {
        if (!IsReady)
        {
            Runtime.Current.Post(() => done(ShowResult.Failed));
            return;
        }
        (waiting, start) = (done, Time.Real);
        screen.Active = screen.Scene.Frozen = true;
        animate(0);
        Runtime.Current.FrameStarted += Advance;
    }

    public void End(ShowResult result)
    {
        if (waiting is not { } done)
            return;
        waiting = null;
        Runtime.Current.FrameStarted -= Advance;
        Runtime.Current.Post(() =>
        {
            screen.Active = screen.Scene.Frozen = false;
            done(result);
        });
    }

    void Advance()
    {
        var shown = Time.Real - start;
        if (shown < Length)
            animate(shown);
        else
            End(ShowResult.Finished);
    }
}
