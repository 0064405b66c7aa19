using Glamstride.Engine.Core;

namespace Glamstride.Game.Game.Screens;

/// <summary>The lose screen, filled by its scene builder; its one button is bound to the reload.</summary>
public sealed class LoseScreenView
{
    public GameObject losingScreenGO = null!;
}
