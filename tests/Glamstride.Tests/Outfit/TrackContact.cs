using Glamstride.Engine.Core;
using Glamstride.Engine.Physics;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Outfit;

/// <summary>Puts a tagged track object on the runner, as the track would, and lets one frame find the contact.</summary>
internal static class TrackContact
{
    private const int SettleFrames = 10;
    /// <summary>Frames a touch takes; the contact is in the first, so a touch ends this many frames minus one after it.</summary>
    public const int FramesPerTouch = 1 + SettleFrames;

    public static GameObject Touch(this GameFixture f, string tag, int clothIndex = 0, int materialIndex = 0)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var pickup = go.AddComponent<PickUpItemController>();
        pickup.myClothingIndex = clothIndex;
        pickup.myMaterialIndex = materialIndex;
        go.Transform.Position = DragControls.playerCInstance!.animatedModelGO.Transform.Position + new System.Numerics.Vector3(0f, 0.8f, 0f);
        f.World.Add(go);
        f.Host.Step();
        // Gone from the runner again, so the next object is a fresh contact; the garment's build-up (0.15 s) has settled.
        if (go.Exists) go.Transform.Position += new System.Numerics.Vector3(50f, 0f, 0f);
        f.Host.Step(SettleFrames);
        return go;
    }

    public static void TouchMany(this GameFixture f, int times, string tag, int clothIndex = 0, int materialIndex = 0)
    {
        for (int i = 0; i < times; i++) f.Touch(tag, clothIndex, materialIndex);
    }
}
