/*
 * Turns Hindi text into the character sequence its font expects, in two stages whose order
 * matters. Correct first runs the whole text through the gsub table, one rule after another, then
 * hands each space-separated word to MoveShortIForward, which moves the short-i signs that no rule
 * consumed. The table is built once, when the class is initialised, by R and Decode from
 * hexadecimal strings. Apart from that table no state is kept, so each result depends on the input
 * alone.
 */
using System.Globalization;
using System.Text;

namespace Hush.Game.I18n;

/// <summary>
/// Rewrites Hindi from logical Unicode order into the code points the Hindi font draws one by one:
/// shaped clusters become private-use glyphs and the short-i sign moves in front of its consonant.
/// </summary>
public static class HindiCorrector
{
    /// <summary>
    /// Rules 126 to 152 consume this sign after the characters they list and put a private-use form
    /// in front instead. It survives only after other characters, such as 0923, and those cases are
    /// left to MoveShortIForward.
    /// </summary>
    private const char ShortI = '\u093F';

    /// <summary>The substitutions, applied in this order; later rules see the output of earlier ones.</summary>
    public static readonly GSUB[] gsub =
    [
        R("091F 094D 091F", "F5A2 F61F"), // 0
        R("0920 094D 0920", "F5A3 F625"), // 1
        R("0921 094D 0921", "F5A4 F62B"), // 2
        R("0922 094D 0922", "F5A5 F633"), // 3
        R("0926 094D 0926", "F45A"), // 4
        R("0915 094D 0930", "F3D1"), // 5
        R("0916 094D 0930", "F364"), // 6
        R("0917 094D 0930", "F365"), // 7
        R("0918 094D 0930", "F366"), // 8
        R("091A 094D 0930", "F367"), // 9
        R("091C 094D 0930", "F368"), // 10
        R("091D 094D 0930", "F369"), // 11
        R("091E 094D 0930", "F36B"), // 12
        R("091F 094D 0930", "091F F1B0"), // 13
        R("0920 094D 0930", "0920 F1B0"), // 14
        R("0921 094D 0930", "0921 F1B0"), // 15
        R("0922 094D 0930", "0922 F1B0"), // 16
        R("0923 094D 0930", "F36C"), // 17
        R("0924 094D 0930", "F36E"), // 18
        R("0925 094D 0930", "F36F"), // 19
        R("0926 094D 0930", "F370"), // 20
        R("0927 094D 0930", "F371"), // 21
        R("0928 094D 0930", "F373"), // 22
        R("092A 094D 0930", "F374"), // 23
        R("092B 094D 0930", "F375"), // 24
        R("092C 094D 0930", "F376"), // 25
        R("092D 094D 0930", "F377"), // 26
        R("092E 094D 0930", "F379"), // 27
        R("092F 094D 0930", "F37A"), // 28
        R("0932 094D 0930", "F37B"), // 29
        R("0935 094D 0930", "F37C"), // 30
        R("0936 094D 0930", "F37D"), // 31
        R("0937 094D 0930", "F37E"), // 32
        R("0938 094D 0930", "F37F"), // 33
        R("0939 094D 0930", "F380"), // 34
        R("0930 094D 0915", "0915 F005"), // 35
        R("0930 094D 0916", "0916 F306"), // 36
        R("0930 094D 0917", "0917 F306"), // 37
        R("0930 094D 0918", "0918 F306"), // 38
        R("0930 094D 0919", "0919 F003"), // 39
        R("0930 094D 091A", "091A F306"), // 40
        R("0930 094D 091B", "091B F001"), // 41
        R("0930 094D 091C", "091C F306"), // 42
        R("0930 094D 091D", "091D F306"), // 43
        R("0930 094D 091E", "091E F306"), // 44
        R("0930 094D 091F", "091F F001"), // 45
        R("0930 094D 0920", "0920 F001"), // 46
        R("0930 094D 0921", "0921 F001"), // 47
        R("0930 094D 0922", "0922 F001"), // 48
        R("0930 094D 0923", "0923 F306"), // 49
        R("0930 094D 0924", "0924 F306"), // 50
        R("0930 094D 0925", "0925 F306"), // 51
        R("0930 094D 0926", "0926 F000"), // 52
        R("0930 094D 0927", "0927 F306"), // 53
        R("0930 094D 0928", "0928 F306"), // 54
        R("0930 094D 0929", "0929 F306"), // 55
        R("0930 094D 092A", "092A F306"), // 56
        R("0930 094D 092B 093C", "095E F306"), // 57
        R("0930 094D 092C", "092C F306"), // 58
        R("0930 094D 092D", "092D F306"), // 59
        R("0930 094D 092E", "092E F306"), // 60
        R("0930 094D 092F", "092F F306"), // 61
        R("0930 094D 0930", "0930 F000"), // 62
        R("0930 094D 0931", "0931 F000"), // 63
        R("0930 094D 0932", "0932 F002"), // 64
        R("0930 094D 0933", "0933 F002"), // 65
        R("0930 094D 0934", "0934 F002"), // 66
        R("0930 094D 0935", "0935 F306"), // 67
        R("0930 094D 0936", "0936 F306"), // 68
        R("0930 094D 0937", "0937 F306"), // 69
        R("0930 094D 0938", "0938 F306"), // 70
        R("0930 094D 0939", "0939 F306"), // 71
        R("0915 094D 0937", "F337"), // 72
        R("091C 094D 091E", "F339"), // 73
        R("0924 094D 0928", "F4F5"), // 74
        R("0926 094D 0927", "F46A"), // 75
        R("0926 094D 092D", "F01A"), // 76
        R("0926 094D 092E", "F3E3"), // 77
        R("0926 094D 092F", "F3E4"), // 78
        R("0926 094D 0935", "F493"), // 79
        R("091F 094D 0920", "F5A2 F625"), // 80
        R("0938 094D 0924", "F35B 0924"), // 81
        R("0915 094D", "F33A"), // 82
        R("0916 094D", "F33B"), // 83
        R("0917 094D", "F33C"), // 84
        R("0918 094D", "F33D"), // 85
        R("091A 094D", "F33E"), // 86
        R("091B 094D", "F334"), // 87
        R("091C 094D", "F33F"), // 88
        R("091D 094D", "F340"), // 89
        R("091E 094D", "F343"), // 90
        R("0923 094D", "F344"), // 91
        R("0924 094D", "F346"), // 92
        R("0925 094D", "F347"), // 93
        R("0927 094D", "F348"), // 94
        R("0928 094D", "F34A"), // 95
        R("092A 094D", "F34B"), // 96
        R("092B 094D", "F34C"), // 97
        R("092C 094D", "F34D"), // 98
        R("092D 094D", "F34E"), // 99
        R("092E 094D", "F350"), // 100
        R("092F 094D", "F351"), // 101
        R("0931 094D", "F352"), // 102
        R("0932 094D", "F353"), // 103
        R("0933 094D", "F355"), // 104
        R("0935 094D", "F356"), // 105
        R("0936 094D", "F357"), // 106
        R("0937 094D", "F35A"), // 107
        R("0938 094D", "F35B"), // 108
        R("0939 094D", "F35C"), // 109
        R("0915 0948 0902", "0915 0948 F01B"), // 110
        R("0932 0902", "0932 F01B"), // 111
        R("0922 093C", "095D"), // 112
        R("0915 0941", "0915 F018"), // 113
        R("0915 0942", "0915 F019"), // 114
        R("0930 0942", "F555"), // 115
        R("0939 0941", "F564"), // 116
        R("0939 0942", "F565"), // 117
        R("0915 0947", "0915 F00D"), // 118
        R("091F 0947", "091F F008"), // 119
        R("091F F1B0 0947", "091F F1B0 F008"), // 120
        R("0930 0947", "0930 F008"), // 121
        R("0932 0947", "0932 F00A"), // 122
        R("0933 0947", "0933 F00A"), // 123
        R("F375 0947", "F375 F00D"), // 124
        R("0915 0948", "0915 F015"), // 125
        R("F33A 0932 093F", "F31E F33A 0932"), // 126
        R("F35B 091F 093F", "F31E F35B 091F"), // 127
        R("F353 0915 093F", "F31E F353 0915"), // 128
        R("0915 093F", "F311 0915"), // 129
        R("0916 093F", "F31E 0916"), // 130
        R("0917 093F", "F30C 0917"), // 131
        R("091A 093F", "F314 091A"), // 132
        R("091C 093F", "F31E 091C"), // 133
        R("091F 093F", "F310 091F"), // 134
        R("0920 093F", "F30F 0920"), // 135
        R("0921 093F", "F30F 0921"), // 136
        R("0924 093F", "F312 0924"), // 137
        R("0926 093F", "F30F 0926"), // 138
        R("0927 093F", "F312 0927"), // 139
        R("0928 093F", "F312 0928"), // 140
        R("092B 093F", "F311 092B"), // 141
        R("092C 093F", "F311 092C"), // 142
        R("092D 093F", "F314 092D"), // 143
        R("092E 093F", "F314 092E"), // 144
        R("0930 093F", "F30D 0930"), // 145
        R("0932 093F", "F314 0932"), // 146
        R("0935 093F", "F311 0935"), // 147
        R("0936 093F", "F317 0936"), // 148
        R("0938 093F", "F319 0938"), // 149
        R("0939 093F", "F311 0939"), // 150
        R("F337 093F", "F319 F337"), // 151
        R("F376 093F", "F311 F376"), // 152
        R("0940 0901", "0940 F300"), // 153
        R("0915 0940", "0915 F32A"), // 154
        R("091F 0940", "091F F323"), // 155
        R("092B 0940", "092B F32A"), // 156
        R("0930 0940", "0930 F322"), // 157
        R("0932 0940", "0932 F325"), // 158
        R("F363 0940", "F363 F32A"), // 159
    ];

    /// <summary>
    /// The corrected form of <paramref name="text"/> (an empty text for null); correcting it twice gives a
    /// different result.
    /// </summary>
    public static string Correct(string? text)
    {
        // Null and empty input both end here, so the steps below can rely on at least one
        // character.
        if (string.IsNullOrEmpty(text))
            return "";
        var substituted = text;
        // Each rule makes one pass over the whole text, so a rule must stand before any other that
        // would consume part of its source. For example 0915 094D 0937 093F becomes F337 093F by
        // rule 72 and F319 F337 by rule 151. Were rule 82 to run first, it would turn 0915 094D
        // into F33A, and neither of those two could match. Ordinal comparison matches exact code
        // units, whatever the current culture.
        foreach (var rule in gsub)
            substituted = substituted.Replace(rule.source, rule.dest, StringComparison.Ordinal);

        // The move has to follow the substitutions, because a cluster is by then a single
        // character that the sign can pass in one step: 0915 094D 0930 093F is F3D1 093F here and
        // ends as 093F F3D1. Splitting keeps a sign from crossing a space into the word before.
        var words = substituted.Split(' ');
        for (var w = 0; w < words.Length; w++)
            words[w] = MoveShortIForward(words[w]);
        // Split keeps empty entries, so leading, trailing and repeated spaces come back unchanged.
        return string.Join(' ', words);
    }

    // Signs the rules did not absorb are drawn before the character they follow. The swap moves whole code
    // points: a character outside the basic plane is two UTF-16 units, and splitting them would make invalid text.
    private static string MoveShortIForward(string word)
    {
        // A word with no sign left is returned as it is, without building the list or a new
        // string.
        if (word.IndexOf(ShortI) < 0)
            return word;
        // Holds the start and length of each character in the unchanged word. Reordering these
        // pairs leaves every Start valid as an index into word.
        var units = new List<(int Start, int Length)>(word.Length);
        for (var i = 0; i < word.Length;)
        {
            // The bounds test covers a high surrogate at the very end of the word. An unpaired
            // surrogate counts as one unit and is carried along unaltered.
            var length = char.IsHighSurrogate(word[i]) && i + 1 < word.Length && char.IsLowSurrogate(word[i + 1]) ? 2 : 1;
            units.Add((i, length));
            i += length;
        }
        // Walking from left to right moves a sign by exactly one character, because the next step
        // looks beyond the pair just swapped: A B sign C becomes A sign B C. Walking from the
        // right would meet the same sign again and carry it to the front of the word. Two signs in
        // a row both pass the character before them, and a sign that opens the word stays there.
        // Stopping at Count - 1 keeps j + 1 inside the list.
        for (var j = 0; j < units.Count - 1; j++)
        {
            if (word[units[j + 1].Start] == ShortI)
                (units[j], units[j + 1]) = (units[j + 1], units[j]);
        }
        // The characters are only reordered, so the result has exactly the length of the word.
        var moved = new StringBuilder(word.Length);
        foreach (var (start, length) in units)
            moved.Append(word, start, length);
        return moved.ToString();
    }

    // Rules are written as hexadecimal code points so that the font build script reads this very table.
    private static GSUB R(string source, string dest) => new(Decode(source), Decode(dest));

    /// <summary>
    /// Turns a list such as "0915 F005" into a string of two characters. Codes must be separated by
    /// exactly one space, since an empty piece makes int.Parse throw, and that would happen while
    /// the class is being initialised, making the whole class unusable.
    /// </summary>
    private static string Decode(string codePoints)
    {
        var text = new StringBuilder();
        // The cast to char keeps 16 bits, so a code may not exceed FFFF; a character beyond that
        // would have to be written as its two surrogates.
        foreach (var hex in codePoints.Split(' '))
            text.Append((char)int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
