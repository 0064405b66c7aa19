using Glamstride.Engine.Core;
using Glamstride.Game.Finale;
using Glamstride.Game.Game;
using Glamstride.Game.Outfit;
using Glamstride.Game.Runner;
using Glamstride.Game.Shop;

namespace Glamstride.Desktop.Gallery;

/// <summary>What a gallery moment may look at to know it has come: the game's own components, found as the player's scene holds them.</summary>
public sealed class GalleryView
{
    public GalleryView(World world) => World = world;

    public World World { get; }
    public GameController? Gc => Own(GameController.gameCInstance);
    public DragControls? Runner => Own(DragControls.playerCInstance);
    public CarController? Car => Own(CarController.carCInstance);
    public WheelController? Wheel => Own(WheelController.wheelCInstance);
    public ClothingController? Clothing => Own(ClothingController.clothingCInstance);
    public MaleController? Partner => MaleController.In(World);
    public CameraFollow? Camera => Own(CameraFollow.cameraCInstance);

    // An instance an earlier world left behind is not this run's.
    private T? Own<T>(T? c) where T : Component => c is not null && c.GameObject.World == World ? c : null;

    /// <summary>Frames of the moment being waited for, counted from the picture before it.</summary>
    public int FramesWaited { get; internal set; }

    /// <summary>The level is under way: started, not ended, she still runs.</summary>
    public bool Running => Gc is { gameStarted: true, levelEnded: false } && Runner is { dead: false };

    /// <summary>How far along the track she is, in world z.</summary>
    public float RunnerZ => Runner?.animatedModelGO.Transform.Position.Z ?? float.NegativeInfinity;

    public static bool Shows(GameObject? screen) => screen is { Exists: true, ActiveInHierarchy: true };

    /// <summary>Within <paramref name="before"/> units ahead of the first object with this tag, or past it.</summary>
    public bool Near(string tag, float before) => World.FindWithTag(tag) is { } o && RunnerZ >= o.Transform.Position.Z - before;
}
