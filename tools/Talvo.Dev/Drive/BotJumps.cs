using Talvo.Game;

namespace Talvo.Dev;

/// <summary>
/// The bot's eye for the adventure run. It plays the visible stretch ahead in its head, and jumps at the last
/// moment that still leaves a way through, keeping as clear of everything as a person's timing would need.
/// </summary>
public sealed class BotJumps
{
    const float Step = 0.02f, RunSpeed = 360, Sight = 670, Clearance = 18;

    // A key takes about this many steps to arrive.
    const int Reaction = 2;

    readonly Rect shape = play_component.player_act.hero_collider.Box;
    readonly float gravity = Body.Gravity * play_component.player_act.hero_body.GravityScale;
    readonly float horizon;
    readonly Collider[] ahead;

    BotJumps(float x)
    {
        horizon = x + Sight;
        ahead = [.. play_component.adven_script.obstacles.Where(obstacle => obstacle.Bounds.Overlaps(new(new(x - 100, 0), new(horizon + 100, 1000))))];
    }

    public static bool ShouldJump()
    {
        var player = play_component.player_act;
        if (!player_act.adven_bool || !player_act.jump_ready || !player.jump_ready_chk_2)
            return false;
        var now = new Runner(play_component.scene.cast.hero.Position, player.hero_body.Velocity, CanJump: true);
        var mind = new BotJumps(now.Place.X);
        Runner? later = now;
        for (var step = 0; step < Reaction && later is { } runner; step++)
            later = mind.Advance(runner);
        return !mind.GetsThrough(later) && mind.GetsThrough(mind.Advance(now.Jumping));
    }

    bool GetsThrough(Runner? state) =>
        state is { } runner
        && (runner.Place.X > horizon || GetsThrough(Advance(runner)) || (runner.CanJump && GetsThrough(Advance(runner.Jumping))));

    /// <summary>One step on, or null if it ends in a trap or against a wall.</summary>
    Runner? Advance(Runner runner)
    {
        var velocity = runner.Velocity - new Vector2(0, gravity * Step);
        var place = runner.Place + (velocity + new Vector2(RunSpeed, 0)) * Step;
        var box = new Rect(shape.Min + place, shape.Max + place);
        var wary = new Rect(box.Min - new Vector2(Clearance, 0), box.Max + new Vector2(Clearance, 0));
        var floor = play_scene.ground_y;
        foreach (var obstacle in ahead)
        {
            var bounds = obstacle.Bounds;
            if (!wary.Overlaps(bounds))
                continue;
            if (obstacle.IsTrigger)
                return null;
            if (runner.Place.Y < bounds.Max.Y - 1)
            {
                if (box.Min.X < bounds.Max.X - Clearance)
                    return null;
            }
            else if (box.Overlaps(bounds))
                floor = Math.Max(floor, bounds.Max.Y);
        }
        return place.Y <= floor ? new(place with { Y = floor }, default, CanJump: true) : new(place, velocity, CanJump: false);
    }

    readonly record struct Runner(Vector2 Place, Vector2 Velocity, bool CanJump)
    {
        public Runner Jumping => new(Place, player_act.jump_velocity, CanJump: false);
    }
}
