using System.Globalization;
using Glamstride.Engine.Core;
using Glamstride.Engine.Replays;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Replays;

/// <summary>
/// The values a replay's state checks compare: where the runner is and how she moves, her outfit
/// counters, the diamonds, the random source, the scene and the stage. Recording and playback
/// both read them through here.
/// </summary>
public sealed class GameStateProbe : IReplayProbe
{
    public static readonly GameStateProbe Instance = new();

    private static readonly string[] names =
    [
        "runner x", "runner y", "runner z", "runner model x", "runner movement",
        "outfit top", "outfit bottom", "outfit shoes", "outfit hoodie",
        "diamonds", "random draws", "scene", "stage",
    ];
    // The values kept as a float's bits: compared exactly, shown as numbers.
    private static readonly bool[] floats = [true, true, true, true, false, true, true, true, true, false, false, false, false];

    public IReadOnlyList<string> Names => names;

    public long[] Read(World world)
    {
        var runner = Live(DragControls.playerCInstance, world);
        var outfit = Live(ClothingController.clothingCInstance, world)?.slots;
        var game = Live(GameController.gameCInstance, world);
        var root = runner?.Transform.Position ?? default;
        return
        [
            Bits(root.X), Bits(root.Y), Bits(root.Z),
            Bits(runner?.animatedModelGO.Transform.Position.X ?? 0f),
            runner is null ? -1 : (long)runner.Movement,
            Bits(outfit?.Shirt.Collected ?? 0f), Bits(outfit?.Short.Collected ?? 0f), Bits(outfit?.Shoe.Collected ?? 0f), Bits(outfit?.Hoodie.Collected ?? 0f),
            game?.diamondsAmount ?? -1,
            world.Random.Draws,
            world.ActiveSceneIndex,
            game?.currentStage ?? -1,
        ];
    }

    public string Format(int index, long value)
    {
        if (floats[index]) return BitConverter.Int32BitsToSingle((int)value).ToString("R", CultureInfo.InvariantCulture);
        if (names[index] == "runner movement" && value >= 0) return ((RunnerMovement)value).ToString();
        return value.ToString(CultureInfo.InvariantCulture);
    }

    private static long Bits(float value) => BitConverter.SingleToInt32Bits(value);

    // A static instance from a world that has gone (a test's previous host) is not this world's.
    private static T? Live<T>(T? component, World world) where T : Component =>
        component is not null && component.World == world && !component.GameObject.IsDestroyed ? component : null;
}
