using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <param name="Room">A side of length 0 sets no limit.</param>
internal readonly record struct TextRequest(
    string Text, Font Font, float FontSize, float LineSpacing, TextAlign Align, Vector2 Room, bool Wraps, bool Shrinks);

/// <summary>A text laid out and ready to be drawn, from the top of its first line at the point that it is aligned to.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float SmallestSize = 12;

    /// <summary>From the top of a Chinese character's square to the baseline, in font sizes.</summary>
    private const float Ascent = 0.88f;

    /// <summary>How far letters reach above and below the baseline and beyond the ends of a line, in font sizes.</summary>
    private const float Rise = 1, Fall = 0.3f, Overhang = 0.1f;

    public TextBlock(TextRequest request)
    {
        Request = request;
        var letters = Letter.Read(request.Text, request.Font);
        List<TextLine> lines;
        for (FontSize = request.FontSize; ; FontSize--)
        {
            lines = LineBreaker.Break(letters, request.Wraps && request.Room.X > 0 ? request.Room.X / FontSize : float.MaxValue);
            Size = FontSize * new Vector2(lines.Max(line => line.Width), 1 + (lines.Count - 1) * request.LineSpacing);
            if (!request.Shrinks || FontSize <= SmallestSize || (Fits(Size.X, request.Room.X) && Fits(Size.Y, request.Room.Y)))
                break;
        }

        for (var i = 0; i < lines.Count; i++)
            AddLine(CollectionsMarshal.AsSpan(letters)[lines[i].Start..lines[i].End], lines[i].Width, Ascent + i * request.LineSpacing);
    }

    public TextRequest Request { get; }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public List<TextStrip> Lines { get; } = [];

    public void Dispose() => Lines.ForEach(line => line.Dispose());

    private static bool Fits(float length, float room) => room <= 0 || length <= room + 0.01f;

    private void AddLine(ReadOnlySpan<Letter> line, float width, float baseline)
    {
        if (line.IsEmpty)
            return;

        List<(SKTextBlob, Color?)> runs = [];
        using var builder = new SKTextBlobBuilder();
        var x = -width * (int)Request.Align / 2;
        var near = new Vector2(x - Overhang, baseline - Rise) * FontSize;
        var far = new Vector2(x + width + Overhang, baseline + Fall) * FontSize;
        Lines.Add(new TextStrip(new SKRect(near.X, near.Y, far.X, far.Y), runs));
        while (!line.IsEmpty)
        {
            var length = 1;
            while (length < line.Length && line[length].Color == line[0].Color)
                length++;

            var run = builder.AllocateHorizontalRun(Request.Font.Sized(FontSize), length, baseline * FontSize);
            for (var i = 0; i < length; x += line[i++].Advance)
                (run.Glyphs[i], run.Positions[i]) = (line[i].Glyph, x * FontSize);
            runs.Add((builder.Build()!, line[0].Color));
            line = line[length..];
        }
    }
}
