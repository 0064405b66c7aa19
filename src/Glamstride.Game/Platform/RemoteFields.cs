using System.Reflection;

namespace Glamstride.Game.Platform;

/// <summary>
/// Fills a remote-configuration record's public fields by name from a map of values, as the
/// publisher SDK does. A field without a value, or with a value of the wrong kind, keeps its default.
/// </summary>
public static class RemoteFields
{
    /// <param name="wrongType">Told the field's name when its value could not be used.</param>
    public static void Fill(object record, IReadOnlyDictionary<string, object?> values, Action<string>? wrongType = null)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || !values.TryGetValue(field.Name, out var value)) continue;
            if (TryConvert(value, field.FieldType, out var converted)) field.SetValue(record, converted);
            else wrongType?.Invoke(field.Name);
        }
    }

    // Whole numbers only for int fields; any finite number for float fields; other types as they are.
    private static bool TryConvert(object? value, Type target, out object? converted)
    {
        converted = null;
        if (value is null) return false;
        if (target == typeof(int))
        {
            switch (value)
            {
                case int i: converted = i; return true;
                case long l when l is >= int.MinValue and <= int.MaxValue: converted = (int)l; return true;
                case double d when double.IsFinite(d) && Math.Floor(d) == d && d is >= int.MinValue and <= int.MaxValue: converted = (int)d; return true;
                default: return false;
            }
        }
        if (target == typeof(float))
        {
            double d;
            switch (value)
            {
                case float f: d = f; break;
                case double x: d = x; break;
                case int i: d = i; break;
                case long l: d = l; break;
                default: return false;
            }
            if (!double.IsFinite(d) || Math.Abs(d) > float.MaxValue) return false;
            converted = (float)d;
            return true;
        }
        if (target.IsInstanceOfType(value)) { converted = value; return true; }
        return false;
    }
}
