/*
 * Turns values into JSON-like text in two stages: Envelope lays out one value with its type tag,
 * and Root later joins finished envelopes under their keys without parsing them again. Value picks
 * a layout by runtime type and recurses through Bracketed, which handles commas, depth and closing
 * brackets for objects, tables and lists alike. Each static call makes its own writer, so text and
 * depth are shared only within that call.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Vosk.Game;

/// <summary>Lays out a save document's text.</summary>
internal sealed class DocumentWriter(bool prettyPrint, int depth)
{
    private readonly StringBuilder text = new();

    /// <summary>A value with its type tag, indented to stand under a key of the root.</summary>
    public static string Envelope(Type type, object? value, bool prettyPrint)
    {
        // Root pastes this text behind a key that stands at one tab, so starting at depth 1 puts
        // the properties at two tabs and the closing brace back at one.
        var writer = new DocumentWriter(prettyPrint, depth: 1);
        writer.Properties<object?>(
            [new(DocumentFormat.TypeProperty, DocumentFormat.TagOf(type)), new(DocumentFormat.ValueProperty, value)],
            writer.Value
        );
        return writer.text.ToString();
    }

    public static string Root(IEnumerable<KeyValuePair<string, string>> envelopes, bool prettyPrint)
    {
        var writer = new DocumentWriter(prettyPrint, depth: 0);
        writer.Properties(envelopes, envelope => writer.text.Append(envelope));
        return writer.text.ToString();
    }

    private void Value(object? value)
    {
        // Strings, chars, bools and enums are IConvertible too, so their cases must stay above the
        // number case.
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string or char:
                Quoted(value.ToString()!);
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case Enum member:
                // Enums are stored by number, so renumbering members changes what existing saves
                // mean.
                text.Append(member.ToString("D"));
                break;
            case IConvertible number:
                text.Append(number.ToString(CultureInfo.InvariantCulture));
                break;
            case IDictionary table:
                Bracketed('{', '}', table.Keys.Cast<object>(), key => Entry(key, table[key]));
                break;
            case IList list:
                Bracketed('[', ']', list.Cast<object?>(), Value);
                break;
            default:
                var fields = DocumentFormat.FieldsOf(value.GetType());
                Properties(fields.Select(field => KeyValuePair.Create(field.Name, field.GetValue(value))), Value);
                break;
        }
    }

    private void Entry(object key, object? value)
    {
        // Keys go through Value, so an int key stays unquoted. Entries don't break lines: a pretty
        // table is {"a":1,"b":2 with only the brace on a new line.
        Value(key);
        text.Append(':');
        Value(value);
    }

    private void Properties<T>(IEnumerable<KeyValuePair<string, T>> properties, Action<T> write) =>
        Bracketed('{', '}', properties, property =>
        {
            BreakLine();
            Quoted(property.Key);
            text.Append(prettyPrint ? " : " : ":");
            write(property.Value);
        });

    private void Bracketed<T>(char opening, char closing, IEnumerable<T> members, Action<T> write)
    {
        text.Append(opening);
        depth++;
        if (opening == '[')
        {
            BreakLine();
        }

        foreach (var (index, member) in members.Index())
        {
            text.Append(index > 0 ? "," : "");
            write(member);
        }

        // Depth drops before the break, so the closing bracket lines up with the line that opened
        // it.
        depth--;
        BreakLine();
        text.Append(closing);
    }

    private void BreakLine()
    {
        if (prettyPrint)
        {
            text.Append('\n').Append('\t', depth);
        }
    }

    private void Quoted(string content)
    {
        text.Append('"');
        foreach (var character in content)
        {
            // The index found in Escaped picks the letter in EscapeLetters, so the two must keep
            // the same order.
            var escape = DocumentFormat.Escaped.IndexOf(character);
            text.Append(escape < 0 ? "" : "\\").Append(escape < 0 ? character : DocumentFormat.EscapeLetters[escape]);
        }

        text.Append('"');
    }
}
