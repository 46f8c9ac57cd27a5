using System.Buffers.Binary;
using SkiaSharp;

namespace Tilo.Engine;

/// <summary>
/// How much closer a font sets two glyphs than their advances say. Skia reads only the old "kern" table, so this reads the
/// pair adjustments of the OpenType "GPOS" table, where today's fonts keep them.
/// </summary>
internal sealed class Kerning
{
    private const uint GposTag = 0x47504F53;
    private const int PairLookup = 2;
    private const int ListedFormat = 1;

    /// <summary>The value format of an adjustment that changes nothing but an advance.</summary>
    private const int AdvanceOnly = 4;

    private readonly byte[] table;
    private readonly float unitsPerEm;
    private readonly List<int> subtables = [];
    private readonly Dictionary<(ushort Left, ushort Right), float> known = [];

    public Kerning(SKTypeface face)
    {
        table = face.GetTableSize(GposTag) > 0 ? face.GetTableData(GposTag) : [];
        unitsPerEm = face.UnitsPerEm;
        if (table.Length == 0)
            return;

        var lookups = Word(8);
        subtables.AddRange(Offsets(lookups, lookups)
            .Where(lookup => Word(lookup) == PairLookup)
            .SelectMany(lookup => Offsets(lookup, lookup + 4))
            .Where(subtable => Word(subtable + 4) == AdvanceOnly && Word(subtable + 6) == 0));
    }

    /// <summary>What to add to the left glyph's advance, for a font size of 1.</summary>
    public float Between(ushort left, ushort right)
    {
        if (subtables.Count == 0)
            return 0;
        if (!known.TryGetValue((left, right), out var shift))
            known[(left, right)] = shift = FirstAdjustment(left, right) / unitsPerEm;
        return shift;
    }

    private int FirstAdjustment(int left, int right)
    {
        foreach (var subtable in subtables)
        {
            if (CoverageIndex(subtable + Word(subtable + 2), left) is not { } index)
                continue;
            if (Word(subtable) != ListedFormat)
                return ByClass(subtable, left, right);
            if (ByPair(subtable + Word(subtable + 10 + 2 * index), right) is { } adjustment)
                return adjustment;
        }

        return 0;
    }

    private int? ByPair(int pairs, int right) => Find(pairs, 4, right, isRange: false) is { } pair ? (short)Word(pair + 2) : null;

    private int ByClass(int subtable, int left, int right)
    {
        var row = ClassOf(subtable + Word(subtable + 8), left);
        var column = ClassOf(subtable + Word(subtable + 10), right);
        return (short)Word(subtable + 16 + 2 * (row * Word(subtable + 14) + column));
    }

    private int? CoverageIndex(int coverage, int glyph) => Word(coverage) == ListedFormat
        ? (Find(coverage + 2, 2, glyph, isRange: false) - (coverage + 4)) / 2
        : Find(coverage + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) + glyph - Word(range) : null;

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) != ListedFormat)
            return Find(classes + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) : 0;

        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    /// <summary>Searches a counted list for the record that begins with a glyph, or with a range around it.</summary>
    private int? Find(int list, int recordSize, int glyph, bool isRange)
    {
        for (var i = 0; i < Word(list); i++)
        {
            var record = list + 2 + i * recordSize;
            if (glyph >= Word(record) && glyph <= Word(isRange ? record + 2 : record))
                return record;
        }

        return null;
    }

    /// <summary>The places that a counted list of offsets leads to.</summary>
    private IEnumerable<int> Offsets(int origin, int list) =>
        Enumerable.Range(0, Word(list)).Select(i => origin + Word(list + 2 + 2 * i));

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(at));
}
