namespace Glamstride.Game.Platform;

/// <summary>
/// The host's switch to the player's own level set, offered in the debug menu. The host owns the
/// progress stores and the level sets, so a choice takes effect only when it builds the next game
/// scene; the game reads <see cref="PlayingOwn"/> to know which set this scene plays.
/// </summary>
public interface IOwnSetChoice
{
    /// <summary>Whether this host can play the player's own set at all.</summary>
    bool Offered { get; }

    /// <summary>The set the next game scene plays: the player's own (true) or the shipped ones.</summary>
    bool Chosen { get; }

    /// <summary>Whether this scene plays the player's own set, on its own progress.</summary>
    bool PlayingOwn { get; }

    void Choose(bool own);
}

/// <summary>A host without the player's own set: the debug menu offers the shipped sets alone.</summary>
public sealed class NoOwnSet : IOwnSetChoice
{
    public bool Offered => false;
    public bool Chosen => false;
    public bool PlayingOwn => false;
    public void Choose(bool own) { }
}
