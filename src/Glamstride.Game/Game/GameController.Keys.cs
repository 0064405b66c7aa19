/*
 * Counts a picked-up key and shows the key icons until the delayed DisableKeyHud call brings the
 * level number back; PayOut later saves the count.
 */
using System.Numerics;
using Glamstride.Engine.Tweening;

namespace Glamstride.Game.Game;

// Keys picked up during a level: shown in place of the level number for a moment.
public sealed partial class GameController
{
    private static readonly Vector3 KeyPopScale = new(4f, 4f, 4f);
    private static readonly Vector3 KeyRestScale = new(2f, 2f, 2f);
    private const float KeyHudSeconds = 3f;

    public void KeyCollected()
    {
        keysCollected++;
        levelHud.ShowKeysInPlaceOfLevel(true);
        int newest = keysCollected - 1;
        // The second key pops icon 1; a count beyond the icons pops none.
        if (newest < hudKeyGOs.Length)
        {
            var icon = hudKeyGOs[newest].Transform;
            World.Tweens.Scale(icon, KeyPopScale, 0.15f).SetEase(Ease.InSine);
            // Starts just after the 0.15 s growth ends, so the two tweens don't compete.
            World.Tweens.Scale(icon, KeyRestScale, 0.3f).SetEase(Ease.OutSine).SetDelay(0.1505f);
        }
        // Earlier keys, including those from past levels, go to resting size without a pop.
        for (int i = 0; i < newest && i < hudKeyGOs.Length; i++)
            World.Tweens.Scale(hudKeyGOs[i].Transform, KeyRestScale, 0.01f).SetEase(Ease.InSine);
        Invoke(nameof(DisableKeyHud), KeyHudSeconds);
    }

    public void DisableKeyHud() => levelHud.ShowKeysInPlaceOfLevel(false);
}
