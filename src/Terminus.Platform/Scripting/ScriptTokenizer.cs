/*
 * Walks a line once from left to right, skipping white space and collecting quoted texts and bare
 * words in order.
 */
using System.Text;

namespace Terminus.Platform.Scripting;

/// <summary>Splits a script line into words; "double quotes" keep spaces, \" and \\ escape, # outside quotes starts a comment.</summary>
internal static class ScriptTokenizer
{
    public static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            // Quotes are dropped from the word, and "" gives an empty word that still counts as an
            // argument.
            if (c == '"')
            {
                var text = new StringBuilder();
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    var q = line[i];
                    // A backslash before any other character is kept as it stands.
                    if (q == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\'))
                    {
                        text.Append(line[i + 1]);
                        i += 2;
                        continue;
                    }
                    if (q == '"') { closed = true; i++; break; }
                    text.Append(q);
                    i++;
                }
                if (!closed) throw new ScriptParseException(lineNumber, "a quoted text is not closed");
                words.Add(text.ToString());
                continue;
            }
            // A bare word runs to the next white space, so a # or a quote inside it belongs to it:
            // a#b is one word.
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words;
    }
}
