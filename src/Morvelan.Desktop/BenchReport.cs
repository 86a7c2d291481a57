/*
 * Reduces the frame samples of a bench entry to a few figures, judges them against a budget, and
 * reports them as fixed-width text and as JSON. BenchEntry.Of takes samples through
 * BenchFrames.Ratios into one record, and the budget verdict is worked out from that record
 * whenever it is read. BenchReport prints each result as it arrives and also keeps it, so Summary
 * and WriteJson cover only what Entry, Failed and Figure were given before them.
 */
using System.Text.Json;

namespace Morvelan.Desktop;

/// <summary>One entry's figures from one run: ratios to the floor over the frames once it stands.</summary>
public sealed record BenchEntry(string Name, string Kind, double Median, double P95, double Max, int Hitches, double WorstHitch,
    double BytesPerFrame, double FloorMs, long Resident)
{
    /// <summary>How many times the entry was drawn from a cold start for these figures.</summary>
    public int Passes { get; init; } = 1;

    /// <summary>
    /// Splits the frames in two: slow first draws become hitches, and the other frames of the
    /// standing screen supply the median, p95, maximum, bytes and floor. With no frame in the
    /// second group those figures are 0.
    /// </summary>
    public static BenchEntry Of(string name, string kind, IReadOnlyList<BenchFrames.Sample> samples, long resident)
    {
        // Taken over the whole list before any frame is dropped, because a ratio uses the floor
        // frames of its neighbours; ratios[i] belongs to samples[i].
        var ratios = BenchFrames.Ratios(samples);
        var standing = new List<double>();
        var floors = new List<double>();
        int hitches = 0;
        double worstHitch = 0, allocated = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            // Checked before Standing, so hitches from the time before the screen stood count too.
            // A frame this slow that uploaded nothing is no hitch: if standing, it stays in the
            // figures and raises Max.
            if (s.Uploaded && ratios[i] > Development.HitchRatio)
            {
                hitches++;
                worstHitch = Math.Max(worstHitch, ratios[i]);
                continue;
            }
            if (!s.Standing) continue;
            standing.Add(ratios[i]);
            floors.Add(s.FloorMs);
            allocated += s.Allocated;
        }
        standing.Sort();
        floors.Sort();
        // The bytes are those of the same frames as the times.
        int n = standing.Count;
        // The list is sorted by now, so its last element is the maximum. The sum of bytes is a
        // double, so the mean keeps its fraction.
        return new BenchEntry(name, kind, Pick(standing, 0.5), Pick(standing, 0.95), standing.Count > 0 ? standing[^1] : 0,
            hitches, worstHitch, n > 0 ? allocated / n : 0, Pick(floors, 0.5), resident);
    }

    /// <summary>
    /// Expects an ascending list and returns an element of it, without interpolating. With 10
    /// values, 0.5 gives index 5, the upper of the two middle ones, and 0.95 gives 9.5, cut to
    /// index 9, the largest. The Min keeps the index in range for a share of 1.
    /// </summary>
    static double Pick(List<double> sorted, double at) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(at * sorted.Count))];

    /// <summary>The budget in floors: median, p95 and any frame.</summary>
    public (double median, double p95, double max) Budget => Kind == "world" ? (4, 6, Development.HitchRatio) : (2, 3, Development.HitchRatio);

    /// <summary>The most the frame thread may allocate a frame once a screen stands.</summary>
    public const double MostBytesPerFrame = 4096;

    /// <summary>
    /// Hitches play no part here: they were taken out before Max was formed, so only a slow frame
    /// without an upload can break the limit on Max.
    /// </summary>
    public bool Within => Median <= Budget.median && P95 <= Budget.p95 && Max <= Budget.max && BytesPerFrame <= MostBytesPerFrame;
}

/// <summary>The bench's figures as lines for a person and, on request, as one JSON file.</summary>
public sealed class BenchReport(TextWriter output)
{
    /// <summary>
    /// The outer index is the run, counted from 0. The first run is the reference: Find looks only
    /// there, and Summary compares the entries it names.
    /// </summary>
    readonly List<List<BenchEntry>> runs = [];
    readonly List<(string Name, string Unit, double Value, string Note)> figures = [];

    public TextWriter Out { get; } = output;

    /// <summary>How many times each entry is drawn from a cold start, each frame counted at its quickest.</summary>
    public int Passes { get; init; } = 1;

    /// <summary>
    /// Formats with the invariant culture, so decimals have a point whatever the machine's locale.
    /// </summary>
    static string F(FormattableString s) => FormattableString.Invariant(s);

    public void Text(string line) => Out.WriteLine(line);

    /// <summary>A named figure: printed now and kept for the JSON file.</summary>
    public void Figure(string name, string unit, double value, string note = "")
    {
        figures.Add((name, unit, value, note));
        Out.WriteLine(F($"{name,-34} {value,10:0.00} {unit} {note}"));
    }

    /// <summary>
    /// Entries without figures; they are in no run, so Summary and WriteJson list them separately.
    /// </summary>
    readonly List<(string Name, string Reason)> failed = [];

    public void Failed(string name, string reason)
    {
        failed.Add((name, reason));
        Out.WriteLine(F($"{name,-34} did not reach its state: {reason}"));
    }

    public BenchEntry? Find(string name) => runs.Count == 0 ? null : runs[0].FirstOrDefault(e => e.Name == name);

    public void EntryHeader()
    {
        if (Passes > 1) Out.WriteLine(F($"each entry drawn {Passes} times from a cold start, and up to {Development.ExtraPasses} times more while over budget; every frame, and every floor frame, counted at its quickest"));
        Out.WriteLine(F($"{"entry",-34} {"kind",5} {"median",7} {"p95",6} {"max",6} {"hitch",5} {"B/frame",8} {"floor ms",8} {"RSS MB",6} {"passes",6}"));
    }

    /// <summary>
    /// Missing runs before this one are filled with empty lists, so the index stays the run number.
    /// The column widths match those in EntryHeader.
    /// </summary>
    public void Entry(int run, BenchEntry e)
    {
        while (runs.Count <= run) runs.Add([]);
        runs[run].Add(e);
        Out.WriteLine(F($"{e.Name,-34} {e.Kind,5} {e.Median,7:0.00} {e.P95,6:0.00} {e.Max,6:0.00} {e.Hitches,5} {e.BytesPerFrame,8:0} {e.FloorMs,8:0.00} {e.Resident / 1e6,6:0} {e.Passes,6} {(e.Within ? "" : "over budget")}"));
    }

    /// <summary>Per entry across runs the spread of the median ratios; per kind the range of medians and the worst frames.</summary>
    public void Summary()
    {
        if (runs.Count == 0) return;
        if (runs.Count > 1)
        {
            Out.WriteLine();
            Out.WriteLine(F($"{"entry across runs",-34} {"medians",-24} {"spread",7}"));
            int steady = 0;
            foreach (var name in runs[0].Select(e => e.Name))
            {
                // A run that lacks the entry yields null, which OfType drops; the first run has
                // the name, so the list is never empty.
                var medians = runs.Select(r => r.FirstOrDefault(e => e.Name == name)).OfType<BenchEntry>().Select(e => e.Median).ToList();
                double mid = medians.Order().ElementAt(medians.Count / 2);
                // Half the range relative to the middle value: medians 1.8, 2.0 and 2.1 give 0.3 /
                // 2 / 2.0 = 0.075, shown as ±7.5% and counted as steady.
                double spread = mid > 0 ? (medians.Max() - medians.Min()) / 2 / mid : 0;
                Out.WriteLine(F($"{name,-34} {string.Join(" ", medians.Select(m => F($"{m:0.00}"))),-24} ±{spread * 100,5:0.0}%"));
                if (spread <= 0.1) steady++;
            }
            Out.WriteLine(F($"{steady} of {runs[0].Count} entries agree within ±10 % across the {runs.Count} runs"));
        }
        Out.WriteLine();
        foreach (var (name, reason) in failed) Out.WriteLine(F($"not measured: {name} ({reason})"));
        foreach (var run in runs)
            foreach (var kind in run.Select(e => e.Kind).Distinct())
            {
                var of = run.Where(e => e.Kind == kind).ToList();
                // Not empty, since the kind was read from this run's own entries; indexing the
                // first and last is therefore safe.
                var medians = of.Select(e => e.Median).Order().ToList();
                var over = of.Where(e => !e.Within).Select(e => e.Name).ToList();
                // Compares the entry's own passes with the report's normal number; a higher count
                // marks the entry as drawn again.
                var again = of.Where(e => e.Passes > Passes).Select(e => F($"{e.Name} ({e.Passes})")).ToList();
                Out.WriteLine(F($"run {runs.IndexOf(run) + 1}, {kind}: medians {medians[0]:0.00}/{medians[medians.Count / 2]:0.00}/{medians[^1]:0.00} (min/median/max), worst p95 {of.Max(e => e.P95):0.00}, worst max {of.Max(e => e.Max):0.00}, hitches {of.Sum(e => e.Hitches)}, B/frame up to {of.Max(e => e.BytesPerFrame):0}; over budget: {(over.Count == 0 ? "none" : string.Join(", ", over))}; drawn again while over budget: {(again.Count == 0 ? "none" : string.Join(", ", again))}"));
            }
    }

    /// <summary>
    /// Replaces an existing file. The writer is disposed before the stream, which flushes the last
    /// JSON into it. Numbers must be finite, as Utf8JsonWriter throws on NaN and infinity.
    /// </summary>
    public void WriteJson(string file)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("passes", Passes);
        json.WriteStartArray("runs");
        foreach (var run in runs)
        {
            json.WriteStartArray();
            foreach (var e in run)
            {
                json.WriteStartObject();
                json.WriteString("name", e.Name);
                json.WriteString("kind", e.Kind);
                json.WriteNumber("median", Math.Round(e.Median, 3));
                json.WriteNumber("p95", Math.Round(e.P95, 3));
                json.WriteNumber("max", Math.Round(e.Max, 3));
                json.WriteNumber("hitches", e.Hitches);
                json.WriteNumber("worstHitch", Math.Round(e.WorstHitch, 3));
                json.WriteNumber("bytesPerFrame", Math.Round(e.BytesPerFrame));
                json.WriteNumber("floorMs", Math.Round(e.FloorMs, 3));
                json.WriteNumber("residentBytes", e.Resident);
                json.WriteNumber("passes", e.Passes);
                // Judged on the unrounded figures: outside kind "world", a median of 2.0004 is
                // written as 2 yet is over budget.
                json.WriteBoolean("withinBudget", e.Within);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndArray();
        json.WriteStartArray("failed");
        foreach (var (name, reason) in failed)
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("reason", reason);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("figures");
        foreach (var (name, unit, value, note) in figures)
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("unit", unit);
            json.WriteNumber("value", Math.Round(value, 3));
            // The property is left out when there is no note, so a reader must treat it as
            // optional.
            if (note != "") json.WriteString("note", note);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
