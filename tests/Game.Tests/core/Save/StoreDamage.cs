/*
 * Damages stored JSON in a chosen way and tells how much of it may be lost, so that a test can
 * compare what was read back with what had to survive. Apply first maps the text with Spans, picks
 * a place with the caller's Random, and builds the new bytes with Splice or Replace. The result
 * goes to disk through WriteFile, which also handles the damages that concern the file and not its
 * text. Offsets in a Damaged result refer to the bytes before the damage.
 */
using System.Text;
using System.Text.Json;
using Engine.Storage;

namespace Game.Tests.Core.Save;

/// <summary>The kinds of damage the fuzz test does to a stored file or document.</summary>
public enum DamageKind
{
    Truncate, FlipBytes, InsertBytes, Empty, ByteOrderMark, WrongType, HugeNumber, HugerNumber, NotANumber,
    DeepNesting, DuplicateKey, BadUtf8, FolderInPlace, ReadOnly, FourMegabytes, NulBytes, WrongContainer,
    NewerFormat, MissingKey, NegativeNumber,
}

/// <summary>
/// What a damage did: the damaged bytes, and from where on the text may be lost. A <c>Tail</c> damage may cost
/// everything from <see cref="From"/> on; any other costs at most what lies between From and To.
/// </summary>
public sealed record Damaged(byte[] Bytes, int From, int To, bool Tail, bool Folder = false, bool ReadOnly = false);

/// <summary>One value of a JSON text: its path, the byte span of the value, and the span of the member (key and value).</summary>
public sealed record JsonSpan(string Path, int Start, int End, int MemberStart, JsonTokenType Token);

/// <summary>
/// The methods keep no state, so the same kind, bytes and random sequence give the same damage
/// again, and a failing case can be repeated from its seed.
/// </summary>
public static class StoreDamage
{
    /// <summary>Every value of the text with its byte span (members of objects and elements of arrays).</summary>
    public static List<JsonSpan> Spans(byte[] json)
    {
        var result = new List<JsonSpan>();
        // The default depth limit of the reader is 64; the higher one lets more deeply nested
        // documents be mapped as well. Text that is not valid JSON makes the reader throw, so the
        // input must be whole.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 256 });
        // Two stacks grow and shrink together, one entry for each open object or array: this one
        // gives names to the children, the other remembers where the container began.
        var paths = new Stack<(string Path, int Index, bool IsArray)>();
        string? pending = null;
        var pendingMemberStart = 0;
        var open = new Stack<(string Path, int Start, int MemberStart)>();
        while (reader.Read())
        {
            var start = (int)reader.TokenStartIndex;
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                // The name is held back until the next token, which is its value. The start of the
                // name is kept as well, so that the span of the member can cover key and value.
                pending = paths.Peek().Path + "." + reader.GetString();
                pendingMemberStart = start;
                continue;
            }
            if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                paths.Pop();
                var (p, s, m) = open.Pop();
                // A container is added only when it closes, as its end is not known earlier, so it
                // follows its children in the list. For {"a":[7,8]} the result is $.a[0] at 6 to
                // 7, $.a[1] at 8 to 9, then $.a at 5 to 10 with its member starting at 1. The root
                // container is left out, so no damage picks the whole document as its target.
                if (p != "$") result.Add(new JsonSpan(p, s, (int)reader.BytesConsumed, m, reader.TokenType == JsonTokenType.EndObject ? JsonTokenType.StartObject : JsonTokenType.StartArray));
                continue;
            }
            string path;
            int memberStart;
            if (paths.Count == 0) { path = "$"; memberStart = start; }
            else if (paths.Peek().IsArray)
            {
                var top = paths.Pop();
                path = $"{top.Path}[{top.Index}]";
                // The entry is a value tuple, so the raised index has to be pushed back; changing
                // the popped copy alone would give each element the index 0.
                paths.Push(top with { Index = top.Index + 1 });
                // An element has no key, so its member starts where its value starts.
                memberStart = start;
            }
            else { path = pending!; memberStart = pendingMemberStart; }
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                paths.Push((path, 0, reader.TokenType == JsonTokenType.StartArray));
                open.Push((path, start, memberStart));
            }
            else result.Add(new JsonSpan(path, start, (int)reader.BytesConsumed, memberStart, reader.TokenType));
        }
        return result;
    }

    /// <summary>
    /// Returns new bytes, or the given array itself where the text stays as it is, and does not
    /// write to the input. A kind that needs a number, a string or a member needs a text that holds
    /// one, because Pick cannot choose from an empty list.
    /// </summary>
    public static Damaged Apply(DamageKind kind, byte[] json, Random random)
    {
        var spans = Spans(json);
        var scalars = spans.Where(s => s.Token is not (JsonTokenType.StartObject or JsonTokenType.StartArray)).ToList();
        var numbers = scalars.Where(s => s.Token == JsonTokenType.Number).ToList();
        // The span includes both quotes, so a length above 2 means a string with content.
        var strings = scalars.Where(s => s.Token == JsonTokenType.String && s.End - s.Start > 2).ToList();
        // The path of an array element ends in ']', which leaves only values that have a key.
        var members = spans.Where(s => !s.Path.EndsWith(']')).ToList();
        var containers = spans.Where(s => s.Token is JsonTokenType.StartObject or JsonTokenType.StartArray).ToList();
        JsonSpan Pick(List<JsonSpan> from) => from[random.Next(from.Count)];
        // The upper bound is exclusive: for 10 bytes the place is 1 to 8, so a cut there keeps at
        // least one byte and loses at least two. Math.Max keeps the range valid for very short
        // texts.
        var at = random.Next(1, Math.Max(2, json.Length - 1));

        switch (kind)
        {
            case DamageKind.Truncate: return new(json[..at], at, json.Length, Tail: true);
            case DamageKind.FlipBytes:
            {
                var bytes = (byte[])json.Clone();
                var first = int.MaxValue;
                for (var i = 0; i < 3; i++)
                {
                    var p = random.Next(json.Length);
                    // Flips a single bit. Two of the three flips may hit the same bit and cancel
                    // out, but an odd number of flips leaves at least one bit changed.
                    bytes[p] ^= (byte)(1 << random.Next(8));
                    first = Math.Min(first, p);
                }
                // The loss is counted from the lowest position hit, since a reader may stop there
                // and get nothing of what follows.
                return new(bytes, first, json.Length, Tail: true);
            }
            case DamageKind.InsertBytes:
            {
                var junk = new byte[random.Next(1, 8)];
                random.NextBytes(junk);
                return new(Splice(json, at, at, junk), at, json.Length, Tail: true);
            }
            case DamageKind.NulBytes: return new(Splice(json, at, at, new byte[random.Next(1, 5)]), at, json.Length, Tail: true);
            case DamageKind.Empty: return new([], 0, json.Length, Tail: true);
            // From equal to To without a tail means that nothing may be lost: the mark must be
            // skipped and the document read whole.
            case DamageKind.ByteOrderMark: return new([0xEF, 0xBB, 0xBF, .. json], 0, 0, Tail: false);
            case DamageKind.FolderInPlace: return new(json, 0, json.Length, Tail: true, Folder: true);
            case DamageKind.ReadOnly: return new(json, 0, 0, Tail: false, ReadOnly: true);
            case DamageKind.WrongType:
            {
                var s = Pick(scalars);
                // The new value is valid JSON of another type: a string becomes an array, and a
                // number, true, false or null becomes the string "x". The reader can go on after
                // it, so only this value may be lost.
                var replacement = s.Token == JsonTokenType.String ? "[true]" : "\"x\"";
                return Replace(json, s, replacement);
            }
            // Too large for a float, whose limit is about 3.4e38, but still within a double.
            case DamageKind.HugeNumber: return Replace(json, Pick(numbers), "3.4e39");
            // Beyond the range of a double as well, whose limit is about 1.8e308.
            case DamageKind.HugerNumber: return Replace(json, Pick(numbers), "1e400");
            // One below the smallest 32-bit integer.
            case DamageKind.NegativeNumber: return Replace(json, Pick(numbers), "-2147483649");
            case DamageKind.NotANumber:
            {
                var s = Pick(numbers);
                // NaN is no JSON token, so unlike a wrong type it breaks the syntax, and
                // everything from here on may be lost.
                return new(Splice(json, s.Start, s.End, "NaN"u8.ToArray()), s.Start, json.Length, Tail: true);
            }
            case DamageKind.DeepNesting:
            {
                var s = Pick(scalars);
                // The brackets are balanced, so the syntax is right and only the depth of 5000 is
                // the trouble; a reader with a depth limit stops here, which is why this counts as
                // a tail.
                var deep = new string('[', 5000) + new string(']', 5000);
                return new(Splice(json, s.Start, s.End, Encoding.UTF8.GetBytes(deep)), s.Start, json.Length, Tail: true);
            }
            case DamageKind.DuplicateKey:
            {
                // The key written once more before itself, with a value of a wrong type: the last one is the good one.
                var s = Pick(members.Where(m => m.MemberStart < m.Start).ToList());
                var key = json[s.MemberStart..s.Start];
                // The key slice runs up to the value and so includes the colon: "gold":12 becomes
                // "gold":5,"gold":12. The later value has to win, so no loss is allowed.
                var bytes = Splice(json, s.MemberStart, s.MemberStart, [.. key, .. "5,"u8]);
                return new(bytes, s.MemberStart, s.MemberStart, Tail: false);
            }
            case DamageKind.BadUtf8:
            {
                // Inside a string value, or inside a key's name when the text has no string values.
                if (strings.Count > 0)
                {
                    var s = Pick(strings);
                    // Goes in just after the opening quote. 0xC3 announces a second byte that 0x28
                    // cannot be, and 0xFF occurs nowhere in valid UTF-8.
                    return new(Splice(json, s.Start + 1, s.Start + 1, [0xC3, 0x28, 0xFF]), s.Start, s.End, Tail: false);
                }
                var m = Pick(members.Where(x => x.MemberStart < x.Start).ToList());
                // A broken name can no longer be matched, so the whole member may be lost and not
                // just its value.
                return new(Splice(json, m.MemberStart + 1, m.MemberStart + 1, [0xC3, 0x28, 0xFF]), m.MemberStart, m.End, Tail: false);
            }
            case DamageKind.FourMegabytes:
            {
                // The last brace closes the root object, so the padding becomes its last member.
                // The leading comma needs at least one member before it. The key is extra and
                // everything else must still be read.
                var close = Array.LastIndexOf(json, (byte)'}');
                var pad = Encoding.UTF8.GetBytes(",\"padding\":\"" + new string('p', 4 * 1024 * 1024) + "\"");
                return new(Splice(json, close, close, pad), close, close, Tail: false);
            }
            case DamageKind.WrongContainer: return Replace(json, Pick(containers), "1");
            case DamageKind.MissingKey:
            {
                var s = Pick(members.Where(m => m.MemberStart < m.Start).ToList());
                // Remove the member with the comma that joins it to a neighbour.
                var from = s.MemberStart;
                var to = s.End;
                var after = to;
                while (after < json.Length && json[after] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') after++;
                var before = from;
                while (before > 0 && json[before - 1] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') before--;
                // One comma has to go with the member or the JSON breaks. From {"a":1,"b":2},
                // removing a takes the comma after it and leaves {"b":2}; removing b takes the one
                // before it and leaves {"a":1}. A sole member has neither.
                if (after < json.Length && json[after] == (byte)',') to = after + 1;
                else if (before > 0 && json[before - 1] == (byte)',') from = before - 1;
                // The allowed loss is the member alone, without the comma and blanks that were cut
                // with it.
                return new(Splice(json, from, to, []), s.MemberStart, s.End, Tail: false);
            }
            case DamageKind.NewerFormat:
            {
                // Only a version at the root counts. A document without one comes back unchanged,
                // with no loss allowed.
                var version = spans.FirstOrDefault(s => s.Path is "$.format" or "$.v");
                if (version is null) return new(json, 0, 0, Tail: false);
                // The new version keeps the type of the old one, text or number, so the document
                // differs by its version and not by a wrong type.
                return new(Splice(json, version.Start, version.End, version.Token == JsonTokenType.String ? "\"99.0.0\""u8.ToArray() : "2"u8.ToArray()), 0, 0, Tail: false);
            }
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Swaps one value for another; the loss may not go beyond the span of that value.
    /// </summary>
    private static Damaged Replace(byte[] json, JsonSpan s, string replacement) =>
        new(Splice(json, s.Start, s.End, Encoding.UTF8.GetBytes(replacement)), s.Start, s.End, Tail: false);

    /// <summary>
    /// Replaces the bytes from "from" up to but not including "to"; equal offsets make it a pure
    /// insertion. The result is a new array.
    /// </summary>
    private static byte[] Splice(byte[] json, int from, int to, byte[] insert) => [.. json[..from], .. insert, .. json[to..]];

    /// <summary>Writes a damaged store file, or a folder in its place, and makes it read-only when asked.</summary>
    public static void WriteFile(string path, Damaged d)
    {
        if (d.Folder)
        {
            Directory.CreateDirectory(path);
            // With a file inside, the folder cannot be removed by a delete that is not recursive.
            File.WriteAllBytes(Path.Combine(path, "inside"), d.Bytes);
            return;
        }
        File.WriteAllBytes(path, d.Bytes);
        // Set after the write, because a read-only file could not be written.
        if (d.ReadOnly) File.SetAttributes(path, FileAttributes.ReadOnly);
    }

    /// <summary>The second store's file with one string value replaced, as the game would write it.</summary>
    public static byte[] WithString(byte[] storeFile, string key, string value)
    {
        // The file must be valid JSON with a "string" object at its root; the key is added there
        // if it is missing.
        var root = System.Text.Json.Nodes.JsonNode.Parse(storeFile)!.AsObject();
        root["string"]![key] = value;
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// Any target other than "plain" means the second store.
    /// </summary>
    public static string StoreFileName(string target) => target == "plain" ? Preferences.PlainFileName : Preferences.SecondFileName;
}
