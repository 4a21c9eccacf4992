using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Vimo.Sound.Kit;

/// <summary>
/// Writes a recipe's data (a song with its sections, instruments and envelopes) as canonical text: the same
/// value gives the same text on every machine and run, and any changed field changes it. Public properties are
/// walked by reflection so a field added to a song later is covered without anyone remembering to list it.
/// </summary>
public static class DefinitionText
{
    const int MaxDepth = 8;

    public static string Of(object? value)
    {
        var text = new StringBuilder();
        Write(text, value, 0);
        return text.ToString();
    }

    static void Write(StringBuilder text, object? value, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException("a definition nests too deeply (is it cyclic?)");
        switch (value)
        {
            case null: text.Append("null"); return;
            // Length-prefixed, so no string can pass itself off as the text around it.
            case string s: text.Append(s.Length).Append('"').Append(s); return;
            case double d: text.Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
            case float f: text.Append(f.ToString("R", CultureInfo.InvariantCulture)); return;
            case Enum e: text.Append(e.GetType().Name).Append('.').Append(e); return;
            case IFormattable number when value.GetType().IsPrimitive: text.Append(number.ToString(null, CultureInfo.InvariantCulture)); return;
            case bool b: text.Append(b ? "true" : "false"); return;
            case IDictionary map:
                text.Append('{');
                foreach (DictionaryEntry entry in map)
                {
                    Write(text, entry.Key, depth + 1);
                    text.Append(':');
                    Write(text, entry.Value, depth + 1);
                    text.Append(',');
                }
                text.Append('}');
                return;
            case IEnumerable items:
                text.Append('[');
                foreach (object? item in items)
                {
                    Write(text, item, depth + 1);
                    text.Append(',');
                }
                text.Append(']');
                return;
        }

        Type type = value.GetType();
        text.Append(type.Name).Append('(');
        PropertyInfo[] properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(properties, (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (PropertyInfo property in properties)
        {
            if (property.GetIndexParameters().Length > 0) continue;
            text.Append(property.Name).Append('=');
            Write(text, property.GetValue(value), depth + 1);
            text.Append(';');
        }
        text.Append(')');
    }
}
