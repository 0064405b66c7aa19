namespace Glamstride.Game.Platform;

/// <summary>Opens an address in the player's browser; only http and https addresses are opened.</summary>
public interface IBrowser
{
    bool OpenUrl(string address);
}
