/*
 * Receives one catalogue entry from the JSON deserialiser, which matches keys to these property
 * names case-sensitively. A key left out keeps its initial value, and Problem then decides whether
 * that is acceptable: an id of 0 is refused. Accepted records feed ToProduct and ToTemplateItem.
 */
namespace Plinthwick.Game;

/// <summary>One product as the catalogue file writes it; turned into a <see cref="ProductHD"/> and a template piece.</summary>
internal sealed class ProductRecord
{
    public int id { get; set; }
    public string productName { get; set; } = "";
    public string categoryName { get; set; } = "";
    public string storageRack { get; set; } = "";
    public string template { get; set; } = "";
    public string shape { get; set; } = "";
    public string color { get; set; } = "#808080";
    public string icon { get; set; } = "";
    public int piecesCount { get; set; }
    public float unitPrices { get; set; }
    public float marketPrice { get; set; }
    public float min { get; set; }
    public float max { get; set; }
    public float price { get; set; }
    /// <summary>
    /// The pose defaults pass validation, so these keys may be left out, but an explicit null
    /// fails.
    /// </summary>
    public float[] shelfPos { get; set; } = [0f, 0f, 0f];
    public float[] shelfRot { get; set; } = [0f, 0f, 0f];
    public float[] shelfScale { get; set; } = [1f, 1f, 1f];
    public float[] handPos { get; set; } = [0f, 0f, 0f];
    public float[] handRot { get; set; } = [0f, 0f, 0f];
    public float[] counterPos { get; set; } = [0f, 0f, 0f];
    public float[] counterRot { get; set; } = [0f, 0f, 0f];
    public float counterScale { get; set; } = 1f;
}
