namespace Glamstride.Game.Shop;

/// <summary>
/// What the track stops do to her run when they pay: the paid ATM bursts, each wheel field has
/// its prize. The outfit component is it; the scene builder hands it to each stop it builds.
/// </summary>
public interface IStopPrizes
{
    void DestroyATM();
    void HitSkull();
    void AddSmallDiamonds();
    void AddBigDiamonds();
    void AddGas();
}
