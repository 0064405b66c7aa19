namespace Glamstride.Game.Levels;

/// <summary>The operations a level object may call when the runner touches it.</summary>
public enum ContactOperation
{
    /// <summary>A little heart flies into the partner's big heart.</summary>
    InstantiateALittleHeart,
    /// <summary>The partner's big heart flies off; its flight sets the payout multiplier.</summary>
    SendHeartContainerOnJourney,
}

/// <summary>
/// The fixed vocabulary of contact bindings in level files. A name from a file is only ever
/// matched against this table; nothing is looked up on the game by a string a file supplies.
/// </summary>
public static class ContactOperations
{
    public const string Field = "onContact";

    private static readonly Dictionary<string, ContactOperation> ByName = Enum.GetValues<ContactOperation>()
        .ToDictionary(op => op.ToString(), StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static bool TryParse(string? name, out ContactOperation operation)
    {
        operation = default;
        return name is not null && ByName.TryGetValue(name, out operation);
    }
}

/// <summary>What waits for the runner past a level's finish line.</summary>
public static class FinaleKinds
{
    public const string Field = "finale";
    /// <summary>She gets into the car and the rush bonus game follows.</summary>
    public const string Car = "car";
    /// <summary>She walks to the partner, who reacts to her outfit.</summary>
    public const string Partner = "partner";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { Car, Partner };
}
