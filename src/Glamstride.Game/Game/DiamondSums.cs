namespace Glamstride.Game.Game;

/// <summary>
/// Diamond arithmetic that cannot wrap: a payout of a big multiplier on a big level once took a
/// balance of 114 to 0. Amounts saturate at the largest balance a store can hold, and nothing
/// paid ever lowers the balance. Used by the game controller's payouts and prizes.
/// </summary>
public static class DiamondSums
{
    /// <summary>The level's bonus: its diamonds times the multiplier times <paramref name="factor"/>, at most <see cref="int.MaxValue"/>.</summary>
    public static int Bonus(int multiplier, int diamonds, int factor) =>
        (int)Int128.Clamp((Int128)multiplier * diamonds * factor, 0, int.MaxValue);

    /// <summary>The balance after a payment; a negative payment pays nothing.</summary>
    public static int Paid(int balance, int amount) =>
        (int)Math.Min((long)balance + Math.Max(amount, 0), int.MaxValue);
}
