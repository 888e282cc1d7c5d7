namespace Talvo.Game;

// The one shape of every walking command. Places are measured from the hero, wherever he is at each step.
public sealed partial class npc_script
{
    public const float move_speed = 6;

    readonly Dictionary<Figure, (Sequence steps, walk? command)> moving = [];

    enum side { left = -1, right = 1 }

    /// <param name="scale_right">The x scale at which it faces right: negative for those drawn facing left.</param>
    /// <param name="gait">Its animation on the way, and <paramref name="rest"/> at the end; null leaves the animation alone.</param>
    /// <param name="depth">Its z at every move.</param>
    sealed record actor(Figure figure, float scale_right, string? gait, string? rest, Func<float> depth)
    {
        public void face(side direction) => figure.Scale = new(scale_right * (int)direction, Math.Abs(scale_right));
    }

    /// <param name="stop">The walk ends at the first step past this.</param>
    sealed record walk(actor who, side heading, float stop)
    {
        public bool shown { get; init; }

        /// <summary>Where it starts, if not where the figure stands.</summary>
        public float? from { get; init; }
        public side? facing { get; init; }
        public float speed { get; init; } = move_speed;
        public Action? each_move { get; init; }
        public Func<bool>? only_when { get; init; }

        /// <summary>Without one, the figure keeps whichever way the story has turned it on the way.</summary>
        public side? end_facing { get; init; }

        /// <summary>What happens at the end in place of the actor's rest.</summary>
        public Action? at_stop { get; init; }
        public bool is_exit { get; init; }
    }

    float in_front_of_hero() => player_obj.Z - 0.01f;

    float behind_hero() => player_obj.Z + 0.01f;

    /// <summary>True while the figure is on its way out of the scene; the party must not pull it back then.</summary>
    public bool exit_runs(Figure figure) => moving.GetValueOrDefault(figure) is { steps.IsRunning: true, command.is_exit: true };

    /// <summary>Takes whoever is still leaving out of the scene at once.</summary>
    public void finish_exits()
    {
        foreach (var (figure, (steps, command)) in moving)
        {
            if (!exit_runs(figure))
                continue;
            steps.Stop();
            finish(command!);
        }
        // Ares leaves by fading, which takes longer than his last two lines.
        if (fading.GetValueOrDefault(npc_ares_obj) is { IsRunning: true })
            alpha_set(npc_ares_obj, 0);
    }

    /// <summary>Comes in from the right and stops facing the hero.</summary>
    static walk entrance(actor who, float from = 500, float stop = 250) => new(who, side.left, stop) { shown = true, from = from, facing = side.left };

    /// <summary>Walks to the right, facing that way.</summary>
    static walk advance(actor who, float stop) => new(who, side.right, stop) { facing = side.right };

    /// <summary>Comes in from behind the hero.</summary>
    static walk overtake(actor who, float stop) => advance(who, stop) with { shown = true, from = -400 };

    /// <summary>Turns to go, and is hidden at the end.</summary>
    static walk exit(actor who, side heading, float stop, Action? afterwards = null) => new(who, heading, stop)
    {
        facing = heading,
        is_exit = true,
        at_stop = (() => who.figure.Active = false) + afterwards,
    };

    void go(walk command)
    {
        // A slower reader would have seen this figure gone by now, so only showing it anew calls it back.
        if (exit_runs(command.who.figure) && !command.shown && !command.is_exit)
            return;
        start_moving(command.who.figure, walking(command), command);
    }

    /// <summary>A figure walks one way at a time: a new walk, stroll or work loop ends the one before.</summary>
    void start_moving(Figure figure, IEnumerable<Wait> steps, walk? command = null)
    {
        moving.GetValueOrDefault(figure).steps?.Stop();
        moving[figure] = (Run(steps), command);
    }

    IEnumerable<Wait> walking(walk command)
    {
        var (who, figure, sign) = (command.who, command.who.figure, (int)command.heading);
        figure.Active |= command.shown;
        if (command.from is { } from)
            place(figure, player_obj.X + from, who.depth());
        if (command.facing is { } facing)
            who.face(facing);
        if (who.gait is not null)
            figure.Play(who.gait);

        while (sign * figure.X <= sign * (player_obj.X + command.stop) || command.only_when?.Invoke() == false)
        {
            yield return wait_ani_time;
            place(figure, figure.X + sign * command.speed, who.depth());
            command.each_move?.Invoke();
        }
        finish(command);
    }

    static void finish(walk command)
    {
        if (command.end_facing is { } facing)
            command.who.face(facing);
        if (command.at_stop is not null)
            command.at_stop();
        else if (command.who.rest is { } rest)
            command.who.figure.Play(rest);
    }
}
