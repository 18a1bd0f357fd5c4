using System.Globalization;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The price tag of a shelf: shows the price and colours itself by where the price lies in the product's range.</summary>
public sealed class priceTag : Behaviour
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Blue = new(0.039215688f, 0.36862746f, 0.6901961f, 1f);
    public static readonly Color Green = new(0.5411765f, 0.8745098f, 0.23529412f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    public RackMain? rackMainRef;
    public int rackID;
    public int productId;
    public WorldText? priceTxt;
    public string priceValSTR = "";
    public float priceVal;
    public float minPr;
    public float maxPr;
    public MeshRenderer? objectRenderer;
    public Color emissionColor = Red;
    public Outline? outlineRef;

    /// <summary>The tag's solid collider, which catches the aim ray.</summary>
    public Collider? tagCollider;

    protected override void Awake()
    {
        outlineRef ??= GetComponent<Outline>();
        tagCollider ??= GetComponent<Collider>();
    }

    protected override void OnEnable()
    {
        if (outlineRef is not null) outlineRef.Enabled = false;
        objectRenderer ??= GetComponent<MeshRenderer>();
        setColorOfpriceTagFunc();
        if (priceTxt is not null) priceTxt.Color = White;
    }

    /// <summary>The price the tag shows: its text without "$", or 0 when that is not a number.</summary>
    public float getPriceFromPriceTag()
    {
        var text = (priceTxt?.Text ?? "").Replace("$", "").Trim();
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }

    public void setColorOfpriceTagFunc() => setEmmissionColorPriceTag(ColourOf(getPriceFromPriceTag()));

    /// <summary>The tag's colour for <paramref name="price"/>, by where it lies in the product's range.</summary>
    public Color ColourOf(float price)
    {
        var range = maxPr - minPr;
        return GetColorBasedOnPercentage(range != 0f ? (price - minPr) / range : 0f);
    }

    /// <summary>Red in the lowest quarter of the range, blue up to half, green above (and below the range).</summary>
    public static Color GetColorBasedOnPercentage(float n) =>
        n >= 0f && n < 0.26f ? Red : n >= 0.26f && n < 0.51f ? Blue : Green;

    public void setEmmissionColorPriceTag(Color colour)
    {
        emissionColor = colour;
        if (priceTxt is not null && (colour == Red || colour == Yellow || colour == new Color(0f, 1f, 0f, 1f))) priceTxt.Color = White;
        setColor();
    }

    public void setProductid(int id) => productId = id;

    public void setColor()
    {
        if (objectRenderer is null) return;
        // Tags share their authored material; each gets its own the first time it is coloured.
        ownMaterial ??= objectRenderer.Material = new Material(emissionColor);
        ownMaterial.Color = emissionColor;
    }

    private Material? ownMaterial;

    public void SetOutline(bool on)
    {
        if (outlineRef is not null) outlineRef.Enabled = on;
    }

    public void SetCollision(bool on)
    {
        if (tagCollider is not null) tagCollider.Enabled = on;
    }
}
