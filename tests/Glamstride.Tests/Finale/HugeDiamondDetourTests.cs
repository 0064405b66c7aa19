/*
 * Sends the runner through a trigger zone whose two points bend her path, and checks duration, end
 * position and the turn afterwards. The flag hugeDiamondCollected marks the detour: it is set on
 * contact, and its clearing ends the timed part.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Finale;

public class HugeDiamondDetourTests
{
    [Fact]
    public void The_detour_takes_two_seconds_and_its_lean_is_limited_on_the_next_frame()
    {
        var f = GameFixture.Playing();
        f.Host.RunSeconds(0.5f);
        var runner = DragControls.playerCInstance!;
        var model = runner.animatedModelGO.Transform;
        var at = model.Position;

        var zone = new GameObject("Interstitial") { Tag = "Interstitial" };
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.Transform.Position = at + new Vector3(0f, 0.8f, 0f);
        var p1 = new GameObject("point1");
        p1.Transform.SetParent(zone.Transform, keepWorld: false);
        // The -0.8 cancels the zone's own +0.8, leaving the point level with her model.
        p1.Transform.LocalPosition = new Vector3(1.2f, -0.8f, 3f);
        var p2 = new GameObject("point2");
        p2.Transform.SetParent(zone.Transform, keepWorld: false);
        p2.Transform.LocalPosition = new Vector3(0.4f, -0.8f, 7f);
        var rv = zone.AddComponent<RVInterController>();
        (rv.point1, rv.point2) = (p1.Transform, p2.Transform);
        f.World.Add(zone);

        f.Host.Step(); // the contact
        // Both points are children and move along. Ending at X + 0.4 instead of X + 50.4 shows
        // that the path does not follow the zone after contact.
        zone.Transform.Position += new Vector3(50f, 0f, 0f);
        Assert.True(runner.hugeDiamondCollected);

        f.Host.Drag(f.Host.ScreenCenter, 200f, 10); // steering does nothing meanwhile
        f.Host.Release();
        int frames = 11 + f.Host.RunUntil(() => !runner.hugeDiamondCollected, 200);
        Assert.InRange(frames, 121, 122); // 2.02 s
        // Forward travel is checked on the root, the sideways shift on the model.
        Assert.Equal(at.Z + 7f, runner.Transform.Position.Z, 0.001f);
        Assert.Equal(at.X + 0.4f, model.Position.X, 0.001f);
        Assert.Equal(45f, model.EulerAngles.Y, 0.01f);

        f.Host.Step();
        // A single frame takes the lean from 45 to below 9 degrees; the rest fades over the next
        // two seconds.
        Assert.InRange(model.EulerAngles.Y, 8.5f, 9f);
        f.Host.RunSeconds(2f);
        Assert.InRange(model.EulerAngles.Y, 0f, 2f);
    }
}
