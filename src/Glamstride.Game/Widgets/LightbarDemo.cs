using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Game.Widgets;

/// <summary>
/// A light bar: while it runs its lamps are lit and its rotors turn, like a beacon on the finish
/// gate or the ATM; switched off, the lamps go dark and the rotors stand.
/// </summary>
public sealed class LightbarDemo : Component
{
    private const int DegreesPerSpeedStep = 45;

    public List<Transform> rotor = [];
    public List<GameObject> lights = [];
    public bool Lightbar;
    public bool lightOn;
    public int speed = 2;

    protected override void Start()
    {
        if (Lightbar) return;
        ShowLights(false);
    }

    protected override void Update()
    {
        if (Lightbar)
        {
            if (!lightOn) ShowLights(true);
            float degrees = Time.DeltaTime * (speed * DegreesPerSpeedStep);
            foreach (var node in rotor) node.LocalRotation *= Euler.ToQuaternion(0f, degrees, 0f);
        }
        else if (lightOn) ShowLights(false);
    }

    private void ShowLights(bool on)
    {
        foreach (var lamp in lights) lamp.SetActive(on);
        lightOn = on;
    }
}
