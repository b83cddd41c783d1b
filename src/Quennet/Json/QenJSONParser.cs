/*
 * Parses by recursive descent with one cursor, _pos, moving over the text. Parse reads a single
 * root item; ReadItem looks at the first character and hands over to the reader for that kind, and
 * ReadObject and ReadArray call ReadItem again for what they hold. Each reader starts with _pos on
 * its first character and leaves it just past its last; blanks around an item are its caller's to
 * skip. An error ends the whole parse with a FormatException that Fail builds from the current
 * _pos.
 */
using System.Globalization;
using System.Text;

namespace Quennet.Json;

/// <summary>
/// Reads JSON text into an item tree. Numbers keep their text as written; true, false and null become
/// leaves holding "true", "false" and an empty text. Malformed text is reported with its position.
/// </summary>
internal sealed class QenJSONParser
{
    /// <summary>
    /// The root is depth 0 and the test is "greater than", so an item inside 256 containers still
    /// reads and one inside 257 fails. The limit keeps deep input from exhausting the stack, which
    /// .NET code cannot catch.
    /// </summary>
    private const int MaxDepth = 256;

    private readonly string _text;
    private int _pos;

    private QenJSONParser(string text) => _text = text;

    public static QenJSONItem Parse(string text)
    {
        var parser = new QenJSONParser(text);
        parser.SkipBlanks();
        var root = parser.ReadItem(0);
        parser.SkipBlanks();
        // Only blanks may follow the root: "1 2" fails at position 2.
        if (parser._pos < text.Length)
        {
            throw parser.Fail("unexpected text after the end");
        }

        return root;
    }

    private QenJSONItem ReadItem(int depth)
    {
        if (depth > MaxDepth)
        {
            throw Fail("nesting too deep");
        }

        if (_pos >= _text.Length)
        {
            throw Fail("unexpected end of text");
        }

        var ch = _text[_pos];
        return ch switch
        {
            '{' => ReadObject(depth),
            '[' => ReadArray(depth),
            '"' => new QenJSONData(ReadString()),
            _ => ReadLiteral(),
        };
    }

    private QenJSONObject ReadObject(int depth)
    {
        var obj = new QenJSONObject();
        _pos++;
        SkipBlanks();
        // The empty object is settled here because the loop demands a name, which is also why a
        // comma before '}' fails.
        if (TryTake('}'))
        {
            return obj;
        }

        while (true)
        {
            SkipBlanks();
            if (_pos >= _text.Length || _text[_pos] != '"')
            {
                throw Fail("expected a member name in double quotes");
            }

            var key = ReadString();
            SkipBlanks();
            if (!TryTake(':'))
            {
                throw Fail("expected ':' after a member name");
            }

            SkipBlanks();
            var item = ReadItem(depth + 1);
            item._key = key;
            // The indexer goes through Add: a repeated name replaces the earlier value, and an
            // empty name is swapped for a generated one, which overwrites the _key set above.
            obj[key] = item;
            SkipBlanks();
            if (TryTake(','))
            {
                continue;
            }

            if (TryTake('}'))
            {
                return obj;
            }

            throw Fail("expected ',' or '}'");
        }
    }

    private QenJSONArray ReadArray(int depth)
    {
        var array = new QenJSONArray();
        _pos++;
        SkipBlanks();
        if (TryTake(']'))
        {
            return array;
        }

        while (true)
        {
            SkipBlanks();
            // After a trailing comma ReadItem meets ']', which ReadLiteral turns into an
            // "unexpected ']'" failure.
            array.Add("", ReadItem(depth + 1));
            SkipBlanks();
            if (TryTake(','))
            {
                continue;
            }

            if (TryTake(']'))
            {
                return array;
            }

            throw Fail("expected ',' or ']'");
        }
    }

    private string ReadString()
    {
        _pos++;
        var sb = new StringBuilder();
        while (_pos < _text.Length)
        {
            var ch = _text[_pos++];
            if (ch == '"')
            {
                return sb.ToString();
            }

            if (ch != '\\')
            {
                sb.Append(ch);
                continue;
            }

            if (_pos >= _text.Length)
            {
                break;
            }

            var esc = _text[_pos++];
            switch (esc)
            {
                case '"':
                case '\\':
                case '/':
                    sb.Append(esc);
                    break;
                case 'b':
                    sb.Append('\b');
                    break;
                case 'f':
                    sb.Append('\f');
                    break;
                case 'n':
                    sb.Append('\n');
                    break;
                case 'r':
                    sb.Append('\r');
                    break;
                case 't':
                    sb.Append('\t');
                    break;
                case 'u':
                    // AllowHexSpecifier takes no sign or blanks, and four digits never exceed
                    // 0xFFFF, so the cast to char loses nothing. A character beyond that range
                    // comes as two escapes, appended one after the other.
                    if (_pos + 4 > _text.Length
                        || !int.TryParse(_text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    {
                        throw Fail("expected four hexadecimal digits after \\u");
                    }

                    sb.Append((char)code);
                    _pos += 4;
                    break;
                default:
                    // Steps back so the reported position is that of the unknown letter, not the
                    // one after it.
                    _pos--;
                    throw Fail($"unknown escape '\\{esc}'");
            }
        }

        throw Fail("unterminated string");
    }

    private QenJSONData ReadLiteral()
    {
        var start = _pos;
        while (_pos < _text.Length && !IsDelimiter(_text[_pos]))
        {
            _pos++;
        }

        var word = _text[start.._pos];
        switch (word)
        {
            case "true":
            case "false":
                return new QenJSONData(word);
            // Same leaf as for an empty string, so the tree does not tell the two apart.
            case "null":
                return new QenJSONData("");
        }

        // The first-character test rejects forms that double.TryParse would take, such as "NaN",
        // "+5" and ".5".
        if (word.Length > 0
            && double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            && (char.IsAsciiDigit(word[0]) || word[0] == '-'))
        {
            return new QenJSONData(word);
        }

        // Back to the word's start for the error position. An empty word means a delimiter stands
        // there, and ReadItem has checked that _pos is inside the text, so the character can be
        // read.
        _pos = start;
        throw Fail(word.Length == 0 ? $"unexpected '{_text[_pos]}'" : $"unknown value '{word}'");
    }

    private static bool IsDelimiter(char ch) => ch is ',' or '}' or ']' or ':' or '"' or '{' or '[' || char.IsWhiteSpace(ch);

    private bool TryTake(char ch)
    {
        if (_pos < _text.Length && _text[_pos] == ch)
        {
            _pos++;
            return true;
        }

        return false;
    }

    private void SkipBlanks()
    {
        while (_pos < _text.Length && char.IsWhiteSpace(_text[_pos]))
        {
            _pos++;
        }
    }

    private FormatException Fail(string what) => new($"JSON text does not read at position {_pos}: {what}.");
}
