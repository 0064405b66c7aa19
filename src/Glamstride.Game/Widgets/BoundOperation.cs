namespace Glamstride.Game.Widgets;

/// <summary>
/// One entry of a button's list: a public operation of a scene component, with the constant
/// argument the scene fixed for it, if it takes one.
/// </summary>
public sealed class BoundOperation
{
    private readonly Action run;

    private BoundOperation(string name, Action run)
    {
        Name = name;
        this.run = run;
    }

    /// <summary>The operation's name, for the log and for tests.</summary>
    public string Name { get; }

    public static BoundOperation Of(Action operation) => new(operation.Method.Name, operation);

    public static BoundOperation Of<T>(Action<T> operation, T argument) =>
        new($"{operation.Method.Name}({argument})", () => operation(argument));

    public void Run() => run();
}
