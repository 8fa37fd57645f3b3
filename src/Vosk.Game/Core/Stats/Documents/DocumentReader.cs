using System.Collections;
using System.Globalization;
using System.Text;

namespace Vosk.Game;

/// <summary>
/// Reads a save document's text. The caller says which type it expects; type tags are ignored. Given
/// <paramref name="leftOut"/>, a table entry or a field whose value doesn't fit its type is passed over and told to it,
/// instead of failing the whole value.
/// </summary>
internal sealed class DocumentReader(string text, Action<string>? leftOut = null)
{
    private const int DeepestNesting = 64;
    private const string Punctuation = "{}[],:\"";
    private const int CodeDigits = 4;

    private int position;
    private int depth;

    /// <summary>Walks an object. For each name, <paramref name="read"/> must take the value that follows.</summary>
    public void Properties(Action<string> read) => Bracketed('{', '}', () => read(Name()));

    /// <summary>Passes over a value, and answers its text as it stands.</summary>
    public string Verbatim()
    {
        var next = Peek();
        var start = position;
        if (next == '{')
        {
            Properties(_ => Verbatim());
        }
        else if (next == '[')
        {
            Bracketed('[', ']', () => Verbatim());
        }
        else
        {
            Token();
        }

        return text[start..position];
    }

    public object? Envelope(Type type)
    {
        Expect('{');
        var name = Name();
        if (name == DocumentFormat.TypeProperty)
        {
            Verbatim();
            name = Take(',') ? Name() : "}";
        }

        return name == DocumentFormat.ValueProperty
            ? Value(type)
            : throw Fault($"Expected the property \"value\", but found \"{name}\"");
    }

    public void ExpectEnd()
    {
        if (!text.AsSpan(position).IsWhiteSpace())
        {
            throw Fault("Expected the end");
        }
    }

    private object? Value(Type type)
    {
        if (type == typeof(string) && Peek() != '"')
        {
            return Token() == "null" ? null : throw Fault("Expected a text");
        }

        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            return Scalar(Token(), type);
        }

        var value = Activator.CreateInstance(type)!;
        var elements = type.GenericTypeArguments;
        switch (value)
        {
            case IDictionary table:
                Properties(key => Tolerating(key, () => table[Scalar(key, elements[0])] = Value(elements[1])));
                break;
            case IList list:
                Bracketed('[', ']', () => list.Add(Value(elements[0])));
                break;
            default:
                Properties(name => Field(value, name));
                break;
        }

        return value;
    }

    private void Field(object record, string name)
    {
        if (DocumentFormat.FieldsOf(record.GetType()).FirstOrDefault(field => field.Name == name) is { } known)
        {
            Tolerating(name, () => known.SetValue(record, Value(known.FieldType)));
        }
        else
        {
            Verbatim();
        }
    }

    // A value that is no value at all, such as a text cut short, still fails: what follows it can't be found.
    private void Tolerating(string name, Action read)
    {
        if (leftOut == null)
        {
            read();
            return;
        }

        var (start, startDepth) = (position, depth);
        try
        {
            read();
        }
        catch (SaveDocumentException fault)
        {
            (position, depth) = (start, startDepth);
            Verbatim();
            leftOut($"{name}: {fault.Message}");
        }
    }

    private object Scalar(string token, Type type)
    {
        try
        {
            return type.IsEnum
                ? Enum.ToObject(type, Scalar(token, Enum.GetUnderlyingType(type)))
                : Convert.ChangeType(token, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Fault($"Expected a value of type {DocumentFormat.TagOf(type)}");
        }
    }

    private void Bracketed(char opening, char closing, Action readMember)
    {
        Expect(opening);
        if (++depth > DeepestNesting)
        {
            throw Fault("Nested too deeply");
        }

        if (Peek() != closing)
        {
            do
            {
                readMember();
            } while (Take(','));
        }

        depth--;
        Expect(closing);
    }

    private string Name()
    {
        var name = Token();
        Expect(':');
        return name;
    }

    /// <summary>A quoted text without its quotes, or a bare word or number.</summary>
    private string Token()
    {
        if (Take('"'))
        {
            return RestOfQuote();
        }

        var start = position;
        while (position < text.Length && !char.IsWhiteSpace(text[position]) && !Punctuation.Contains(text[position]))
        {
            position++;
        }

        return position > start ? text[start..position] : throw Fault("Expected a value");
    }

    private string RestOfQuote()
    {
        var content = new StringBuilder();
        while (Next() is var character and not '"')
        {
            content.Append(character == '\\' ? Unescape(Next()) : character);
        }

        return content.ToString();
    }

    // Nothing is written so, but a save edited with a JSON tool may spell a letter out as its number.
    private char Unescape(char letter)
    {
        var number = position + CodeDigits <= text.Length ? text.AsSpan(position, CodeDigits) : [];
        if (letter != 'u' || !ushort.TryParse(number, NumberStyles.AllowHexSpecifier, null, out var code))
        {
            return Unescaped(letter);
        }

        position += CodeDigits;
        return (char)code;
    }

    private static char Unescaped(char letter) =>
        DocumentFormat.EscapeLetters.IndexOf(letter) is var escape and >= 0 ? DocumentFormat.Escaped[escape] : letter;

    private void Expect(char character)
    {
        if (!Take(character))
        {
            throw Fault($"Expected '{character}'");
        }
    }

    private bool Take(char character)
    {
        var found = Peek() == character;
        position += found ? 1 : 0;
        return found;
    }

    /// <summary>The next character that is not white space, which it leaves to be read.</summary>
    private char Peek()
    {
        var character = Next();
        while (char.IsWhiteSpace(character))
        {
            character = Next();
        }

        position--;
        return character;
    }

    private char Next() => position < text.Length ? text[position++] : throw Fault("The text ends too early");

    private SaveDocumentException Fault(string what) => new($"{what} at character {position}.");
}
