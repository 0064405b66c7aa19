using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Game.Finale;

/// <summary>
/// The multiplier the car has just reached, written big across the middle of the ride: it pops in
/// as a gate is passed and shrinks away a moment later. Built hidden on the level HUD; the gates
/// call <see cref="Show"/>. Only shows what the car's contact already set.
/// </summary>
public sealed class MultiplierCallout : Component
{
    private const float PopSeconds = 0.18f;
    private const float HoldSeconds = 0.7f;
    private const float ShrinkSeconds = 0.2f;
    private const float Overshoot = 1.25f;

    public static MultiplierCallout? Current { get; private set; }

    public TextLabel label = null!;
    private float shownFor = -1f;

    /// <summary>True from the pop until it has shrunk away.</summary>
    public bool Showing => shownFor >= 0f;

    protected override void Awake()
    {
        Current = this;
        ClearOnUnload(() => { if (Current == this) Current = null; });
    }

    public void Show(int value)
    {
        label.Text = "x" + value;
        label.GameObject.SetActive(true);
        shownFor = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor > PopSeconds + HoldSeconds + ShrinkSeconds)
        {
            shownFor = -1f;
            label.GameObject.SetActive(false);
            return;
        }
        Place(shownFor);
    }

    // Grows past full size and settles, holds, then shrinks to nothing.
    private void Place(float t)
    {
        float s = t < PopSeconds
            ? Overshoot * MathF.Sin(t / PopSeconds * MathF.PI / 2f)
            : t < PopSeconds + HoldSeconds
                ? 1f + (Overshoot - 1f) * MathF.Max(0f, 1f - (t - PopSeconds) / PopSeconds)
                : 1f - (t - PopSeconds - HoldSeconds) / ShrinkSeconds;
        label.Transform.LocalScale = new Vector3(MathF.Max(s, 0f));
    }
}
