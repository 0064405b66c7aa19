/*
 * Checks the timing of the key display by collecting three keys one second apart and sampling icon
 * sizes and visibility at set moments.
 */
using System.Numerics;
using Glamstride.Tests.Game;

namespace Glamstride.Tests.Shop;

public class ChestKeyHudTests
{
    [Fact]
    public void The_third_key_swells_its_icon_settles_the_others_and_the_key_display_closes_3_s_after_the_first_key()
    {
        var f = new GameFixture().Start();
        var gc = f.Gc;
        gc.KeyCollected();
        f.Host.RunSeconds(1f);
        gc.KeyCollected();
        f.Host.RunSeconds(1f);
        gc.KeyCollected();
        Assert.True(gc.hudKeyContainerGO.ActiveSelf);
        Assert.False(gc.hudLevelContainerGO.ActiveSelf);

        // At 2.15 s after the first key the third icon is at 4, twice its resting size; by 2.5 s
        // it is back at 2.
        f.Host.RunSeconds(0.15f);
        Assert.Equal(4f, gc.hudKeyGOs[2].Transform.LocalScale.X, 2);
        Assert.Equal(new Vector3(2f), gc.hudKeyGOs[0].Transform.LocalScale);
        Assert.Equal(new Vector3(2f), gc.hudKeyGOs[1].Transform.LocalScale);
        f.Host.RunSeconds(0.35f);
        Assert.Equal(new Vector3(2f), gc.hudKeyGOs[2].Transform.LocalScale);

        // Samples at 2.95 s and then 3.05 s after the first key, so later keys must not extend the
        // display.
        f.Host.RunSeconds(0.45f);
        Assert.True(gc.hudKeyContainerGO.ActiveSelf);
        f.Host.RunSeconds(0.1f);
        Assert.False(gc.hudKeyContainerGO.ActiveSelf);
        Assert.True(gc.hudLevelContainerGO.ActiveSelf);
        Assert.Equal(3, gc.keysCollected);
    }
}
