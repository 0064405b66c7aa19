namespace Glamstride.Engine.Core;

/// <summary>
/// Marks a component whose Update and LateUpdate only change how things look (a bob, a turn, a
/// sway, a shadow shown or hidden), never what plays: a world nobody sees
/// (<see cref="WorldOptions.Unseen"/>) leaves them out. Its other handlers run as ever.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OnlyShowsAttribute : Attribute;
