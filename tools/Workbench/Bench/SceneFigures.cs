/*
 * Condenses the frames of a scene to two percentiles of the whole frame, one of its step and the
 * mean allocation, under fixed JSON names.
 */
using System.Text.Json.Serialization;

namespace Workbench.Bench;

internal sealed record SceneFigures(
    [property: JsonPropertyName("step_p99_ms")] double StepP99,
    [property: JsonPropertyName("frame_p50_ms")] double FrameP50,
    [property: JsonPropertyName("frame_p99_ms")] double FrameP99,
    [property: JsonPropertyName("bytes_per_frame")] double BytesPerFrame)
{
    public static SceneFigures Of(List<FrameCost> frames) => new(
        Percentile(frames.Select(frame => frame.Step), 99),
        Percentile(frames.Select(frame => frame.Whole), 50),
        Percentile(frames.Select(frame => frame.Whole), 99),
        Math.Round(frames.Average(frame => frame.Bytes), 2));

    /// <summary>By nearest rank: the least value that this share of them does not exceed.</summary>
    private static double Percentile(IEnumerable<double> values, int percent)
    {
        List<double> sorted = [.. values.Order()];
        // Adding 99 rounds the rank up: 600 values at 99 percent give rank 594, index 593. One
        // value gives index 0, and an empty list throws.
        return Math.Round(sorted[(sorted.Count * percent + 99) / 100 - 1], 3);
    }
}
