using Glamstride.Game.Runner;

namespace Glamstride.Tests.Runner;

public class MovementModeTests
{
    // Each step is one of her movement operations, in order; the flags are what the rest of the game reads after them.
    [Theory]
    [InlineData("start glide walk", RunnerMovement.Gliding, "walking gliding move")]                  // a pickup on the ramp
    [InlineData("start skate spin walk", RunnerMovement.Skating, "walking gliding move")]             // a fan on the rink
    [InlineData("start umbrella fall", RunnerMovement.FallingUnderUmbrella, "walking gliding umbrella dead move")]
    [InlineData("start umbrella fall walk", RunnerMovement.Falling, "walking gliding dead move")]     // the walk closes the umbrella only
    [InlineData("start fall skate walk", RunnerMovement.Falling, "walking gliding dead move")]        // nothing undoes a fall
    [InlineData("start idle walk", RunnerMovement.Walking, "walking")]                                // a scheduled walk at an ATM: she stays put
    [InlineData("start umbrella walk", RunnerMovement.Walking, "walking move")]
    [InlineData("start glide land walk", RunnerMovement.Landed, "walking move")]
    public void Each_operation_leads_to_one_mode_and_the_flags_follow_it(string steps, RunnerMovement expected, string flags)
    {
        var r = new RunnerFixture().Start().Runner;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "start": r.StartWalking(); break;
                case "walk": r.Walk(); break;
                case "spin": r.Spin(); break;
                case "glide": r.StartGliding(); break;
                case "skate": r.StartSkating(); break;
                case "umbrella": r.UmbrellaGlide(0f); break;
                case "fall": r.FallDown(); break;
                case "idle": r.Idle(); break;
                case "land": r.Land(); break;
            }
        }

        Assert.Equal(expected, r.Movement);
        var set = flags.Split(' ');
        Assert.Equal(set.Contains("walking"), r.walking);
        Assert.Equal(set.Contains("gliding"), r.gliding);
        Assert.Equal(set.Contains("umbrella"), r.umbrellaGliding);
        Assert.Equal(set.Contains("dead"), r.dead);
        Assert.Equal(set.Contains("move"), r.move);
    }
}
