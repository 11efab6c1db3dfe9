namespace SkyLance.Engine.UI;

/// <summary>
/// The lines of a text after wrapping, cached until the content, the pixel size, the width or the weight changes.
/// Each line is a range of the content, so drawing it allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    // Room for a caption's few lines from the start, so a text first shown in play does not grow its list then.
    private readonly List<(int Start, int Length, float Width)> _lines = new(4);
    private string? _content;
    private float _pixelSize = -1;
    private float _maxWidth = -1;
    private bool _bold;
    private bool _wrap;

    public int Count => _lines.Count;
    public (int Start, int Length, float Width) this[int index] => _lines[index];

    /// <summary>How many times the lines were worked out; lets a test see that a steady text is not laid out again.</summary>
    public int Builds { get; private set; }

    public void Update(IUiPainter painter, string content, float pixelSize, float maxWidth, bool bold, bool wrap)
    {
        if (string.Equals(content, _content, StringComparison.Ordinal) && pixelSize == _pixelSize && maxWidth == _maxWidth && bold == _bold && wrap == _wrap) return;
        _content = content;
        _pixelSize = pixelSize;
        _maxWidth = maxWidth;
        _bold = bold;
        _wrap = wrap;
        Builds++;
        _lines.Clear();
        var start = 0;
        for (var i = 0; i <= content.Length; i++)
        {
            if (i < content.Length && content[i] != '\n') continue;
            AddParagraph(painter, content, start, i - start);
            start = i + 1;
        }
    }

    private void AddParagraph(IUiPainter painter, string content, int start, int length)
    {
        var end = start + length;
        var lineStart = start;
        while (true)
        {
            var rest = content.AsSpan(lineStart, end - lineStart);
            var restWidth = painter.MeasureText(rest, _pixelSize, _bold);
            if (!_wrap || restWidth <= _maxWidth || rest.Length <= 1)
            {
                _lines.Add((lineStart, rest.Length, restWidth));
                return;
            }
            var breakAt = FindBreak(painter, content, lineStart, end);
            var lineLength = breakAt - lineStart;
            while (lineLength > 0 && content[lineStart + lineLength - 1] == ' ') lineLength--;
            _lines.Add((lineStart, lineLength, painter.MeasureText(content.AsSpan(lineStart, lineLength), _pixelSize, _bold)));
            lineStart = breakAt;
            while (lineStart < end && content[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }

    /// <summary>The end of the longest run of whole words that fits; a single word too long for the width is cut between characters.</summary>
    private int FindBreak(IUiPainter painter, string content, int lineStart, int end)
    {
        var lastFit = -1;
        for (var i = lineStart + 1; i <= end; i++)
        {
            if (i < end && content[i] != ' ') continue;
            if (painter.MeasureText(content.AsSpan(lineStart, i - lineStart), _pixelSize, _bold) > _maxWidth) break;
            lastFit = i;
        }
        if (lastFit > lineStart) return lastFit;
        var fit = lineStart + 1;
        while (fit < end && painter.MeasureText(content.AsSpan(lineStart, fit + 1 - lineStart), _pixelSize, _bold) <= _maxWidth) fit++;
        return fit;
    }
}
