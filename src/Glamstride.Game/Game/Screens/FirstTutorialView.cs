using Glamstride.Engine.Core;

namespace Glamstride.Game.Game.Screens;

/// <summary>The first tutorial screen, filled by its scene builder; its own button hands over to the start screen.</summary>
public sealed class FirstTutorialView
{
    public GameObject firstTutScreenGO = null!;
}
