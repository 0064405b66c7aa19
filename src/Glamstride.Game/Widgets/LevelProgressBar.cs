using System.Globalization;
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Levels;
using Glamstride.Game.Runner;

namespace Glamstride.Game.Widgets;

/// <summary>The level HUD's bar from this level's number to the next, filling as the runner nears the finish.</summary>
public sealed class LevelProgressBar : Component
{
    public SpriteRenderer fill = null!;
    public TextLabel thisLevelTMP = null!, nextLevelTMP = null!;
    public float fullWidth = 1f;
    /// <summary>The level number the bar starts from, read every frame: the scene builder hands in the controller's.</summary>
    public Func<int> levelNumber = null!;

    private float startZ, endZ = 1f;
    private int shownLevel = -1;

    // The bar wakes with the scene but starts only when its HUD first shows, at the level's first
    // frame: its labels get their room for a number now, so that frame makes nothing.
    protected override void Awake()
    {
        thisLevelTMP.SetNumber(0);
        nextLevelTMP.SetNumber(0);
    }

    protected override void Start()
    {
        startZ = DragControls.playerCInstance?.Transform.Position.Z ?? 0f;
        var end = World.FindWithTag(LevelTags.Finish) ?? World.FindWithTag(LevelTags.Stop2);
        endZ = end?.Transform.Position.Z ?? startZ + 1f;
        // The stored level may arrive later still, when the game controller starts after this bar.
        ShowLevel();
    }

    protected override void Update()
    {
        ShowLevel();
        if (DragControls.playerCInstance is not { } runner) return;
        float span = MathF.Max(1f, endZ - startZ);
        float done = Math.Clamp((runner.animatedModelGO.Transform.Position.Z - startZ) / span, 0f, 1f);
        fill.Size = new Vector2(fullWidth * done, fill.Size.Y);
    }

    private void ShowLevel()
    {
        int level = levelNumber();
        if (level == shownLevel) return;
        shownLevel = level;
        thisLevelTMP.SetNumber(shownLevel);
        nextLevelTMP.SetNumber(shownLevel + 1);
    }
}
