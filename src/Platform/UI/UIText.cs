using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;

namespace Funfair.Platform.UI;

/// <summary>
/// Text in its rectangle, with markup (<see cref="RichTextParser"/>) unless <see cref="RichText"/>
/// is off. Sizes are canvas units, so they scale with the canvas. Markup colours replace
/// <see cref="Color"/> but keep its alpha, so fading the text fades all of it. The text is parsed
/// again only when it changes, and laid out again only when it or its box changes.
/// </summary>
public sealed class UIText : Component, IAlphaTarget
{
    [CopyOnInstantiate] private string _text = "";
    [CopyOnInstantiate] private bool _richText = true;

    private readonly List<RichTextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private RichTextParser? _parser;
    private bool _parsed;
    private LayoutKey _layoutKey;
    private bool _laidOut;

    public int FontSize = 32;
    public Color Color = Color.White;
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Break lines that are wider than the rectangle; off lets them run past its sides.</summary>
    public bool Wrap = true;

    public float LineSpacing = 1f;
    public bool Bold;

    /// <summary>Off by default: labels seldom should hide what is under them from the pointer.</summary>
    public bool RaycastTarget;

    private readonly record struct LayoutKey(ITextMeasurer Measurer, TextSettings Settings, Vector2 Box);

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _parsed = false;
        }
    }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _parsed = false;
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The styled runs of the text.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            if (!_parsed)
            {
                (_parser ??= new RichTextParser()).Parse(_text, _runs, _richText);
                _parsed = true;
                _laidOut = false;
            }
            return _runs;
        }
    }

    /// <summary>What a player reads: the text without its markup.</summary>
    public string PlainText => _richText ? (_parser ??= new RichTextParser()).PlainText(_text) : _text;

    /// <summary>
    /// The text laid out in a box of <paramref name="box"/> pixels at <paramref name="pixelScale"/>
    /// pixels per canvas unit. The layout is kept and reused while nothing it depends on changes.
    /// </summary>
    public TextLayout GetLayout(ITextMeasurer measurer, float pixelScale, Vector2 box)
    {
        IReadOnlyList<RichTextRun> runs = Runs;
        var key = new LayoutKey(measurer, new TextSettings(FontSize, pixelScale, LineSpacing, Alignment, Wrap, Bold), box);
        if (!_laidOut || key != _layoutKey)
        {
            _layout.Build(_text, runs, key.Settings, box, measurer);
            _layoutKey = key;
            _laidOut = true;
        }
        return _layout;
    }

    /// <summary>The colour a run is drawn in, before any group alpha.</summary>
    public Color RunColor(in RichTextRun run) => run.Color is Color c ? c.WithAlpha(c.A * Color.A) : Color;
}
