using Glamstride.Engine.Core;

namespace Glamstride.Game.Game.Screens;

/// <summary>The hint that points at the upgrade buttons, filled by its scene builder: its caption and finger, and the ring behind the buttons.</summary>
public sealed class UpgradeHintView
{
    public GameObject upgradeFTUEStuffGO = null!, focusMaskGO = null!;
}
