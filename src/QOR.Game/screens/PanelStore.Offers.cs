using QOR.Engine;
using QOR.Rules;

/// <summary>Each offer of the shop drawn dimmed while the shop's gold does not reach its price; never in classic mode.</summary>
public partial class PanelStore
{
    private static readonly Color DimTint = new(0.5f, 0.5f, 0.5f, 0.6f);

    // Every picture and label of each slot with the colour the template gives it.
    private readonly List<(ShopOffer offer, Graphic graphic, Color color)> offerGraphics = new();

    /// <summary>Whether the offer in slot 1 to 4 is drawn dimmed.</summary>
    public bool IsDimmed(int slot) => Dims(ShopOffer.All[slot - 1]);

    private void FindOffers()
    {
        offerGraphics.Clear();
        for (var slot = 1; slot <= ShopOffer.All.Count; slot++)
            foreach (var graphic in View.GetNode("Bg/Goods/" + slot).GetComponentsInChildren<Graphic>(true))
                offerGraphics.Add((ShopOffer.All[slot - 1], graphic, graphic.color));
    }

    private void DimUnaffordable()
    {
        foreach (var (offer, graphic, color) in offerGraphics) graphic.color = Dims(offer) ? color * DimTint : color;
    }

    private bool Dims(ShopOffer offer) => gold < offer.Price && !QOR.ClassicMode.IsOn;
}
