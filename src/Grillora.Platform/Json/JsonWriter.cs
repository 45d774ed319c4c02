/*
 * Turns a node tree into JSON text by walking it depth first and appending to one StringBuilder
 * shared by all the calls. The public Write starts the walk at depth 0; the private one picks a
 * form by node type and calls itself for members and entries with depth + 1. Depth serves only the
 * indentation, which NewLine adds when asked for. Keys and string values both go through
 * WriteString, so they are escaped alike.
 */
using System.Globalization;
using System.Text;

namespace Grillora.Platform.Json;

/// <summary>Writes a JSON tree as text: members in their order, numbers in the invariant culture.</summary>
static class JsonWriter
{
    public static string Write(JsonNode node, bool indented)
    {
        var text = new StringBuilder();
        Write(text, node, indented, 0);
        return text.ToString();
    }

    static void Write(StringBuilder text, JsonNode node, bool indented, int depth)
    {
        switch (node)
        {
            case JsonObject obj:
                // Returns early because the NewLine calls below would split the braces over two
                // lines when indented.
                if (obj.Count == 0)
                {
                    text.Append("{}");
                    return;
                }
                text.Append('{');
                var firstMember = true;
                foreach (var (key, value) in obj)
                {
                    if (!firstMember)
                        text.Append(',');
                    firstMember = false;
                    NewLine(text, indented, depth + 1);
                    WriteString(text, key);
                    text.Append(indented ? ": " : ":");
                    Write(text, value, indented, depth + 1);
                }
                // Back at the object's own depth, so the closing brace lines up with the line that
                // opened it.
                NewLine(text, indented, depth);
                text.Append('}');
                return;
            case JsonArray array:
                if (array.Count == 0)
                {
                    text.Append("[]");
                    return;
                }
                text.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    NewLine(text, indented, depth + 1);
                    Write(text, array[i], indented, depth + 1);
                }
                NewLine(text, indented, depth);
                text.Append(']');
                return;
            case JsonString str:
                WriteString(text, str.Value);
                return;
            case JsonNumber or JsonBool:
                // A double without a fraction loses its form here: 5.0 is written as 5, which the
                // parser reads back as an integer.
                text.Append(node.AsString());
                return;
            // JsonNull lands here, and so would a C# null, which matches no type pattern.
            default:
                text.Append("null");
                return;
        }
    }

    static void NewLine(StringBuilder text, bool indented, int depth)
    {
        // Depth 2 gives a line feed and four spaces; compact text gets nothing.
        if (indented)
            text.Append('\n').Append(' ', depth * 2);
    }

    static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                        text.Append(c).Append(value[++i]);
                    else if (char.IsSurrogate(c))
                        text.Append('\uFFFD'); // half a character cannot be read back, as UTF-8 cannot hold it either
                    else if (c < ' ')
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
