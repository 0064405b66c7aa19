using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Outfit;

// The glide cloth's wear: on the stage where it wears a cloth pickup restores the cloth, and without the
// next one in time it wears away and she falls. Elsewhere a pickup only makes the cloth whole.
public sealed partial class ClothingController
{
    private const int WearShape = 2;
    private const float FullCloth = 0f, WornCloth = 100f;
    private const float RefreshSeconds = 0.1f;
    private const float WearSeconds = 3f;
    // Made with the component, as the scene loads: every cloth pickup starts these tweens again.
    private readonly Action<float> setGlideClothWear;
    private readonly Action scaleDownCloth, fallFromGliding;

    public ClothingController()
    {
        setGlideClothWear = SetGlideClothWear;
        scaleDownCloth = ScaleDownCloth;
        fallFromGliding = FallFromGliding;
    }

    /// <summary>A "Cloth" pickup was taken: the cloth grows back to full, then starts wearing again.</summary>
    public void RefreshGlideCloth()
    {
        if (World.Tweens.IsRunning(tweenID)) World.Tweens.Cancel(tweenID);
        World.Tweens.Float(WornCloth, FullCloth, RefreshSeconds, setGlideClothWear)
            .BindTo(RunnerModel)
            .OnComplete(scaleDownCloth);
    }

    public void ScaleDownCloth()
    {
        if (game.Stage != Stages.ClothWearStage) return;
        // Two pickups within one refresh both end here; only the newest wear may run, or the
        // older one would still end the glide after a later pickup.
        if (World.Tweens.IsRunning(tweenID)) World.Tweens.Cancel(tweenID);
        tweenID = World.Tweens.Float(FullCloth, WornCloth, WearSeconds, setGlideClothWear)
            .BindTo(RunnerModel)
            .OnComplete(fallFromGliding);
    }

    /// <summary>The cloth wore away before the next pickup.</summary>
    public void FallFromGliding()
    {
        if (DragControls.playerCInstance is not { } runner) return;
        // A level that already ended (landed, or fallen off the track) is not lost again.
        if (runner.dead || game.levelEnded) return;
        runner.FallFromGliding();
    }

    private GameObject RunnerModel => DragControls.playerCInstance?.animatedModelGO ?? GameObject;

    private void SetGlideClothWear(float weight) =>
        DragControls.playerCInstance?.glideClothGO.GetComponentInChildren<BlendShapes>(includeInactive: true)?.SetBlendShapeWeight(WearShape, weight);
}
