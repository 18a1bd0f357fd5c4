using System.Numerics;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

public sealed partial class cashAnimManager
{
    private void BuildPile()
    {
        pileOfCoinsParent = Scene.Canvas.AddChild(new Widget { Name = "pileOfCoinsParent", Active = false, SortOrder = 40 });
        pileOfCoinsParent.Stretch();
        for (var i = 0; i < coinNo; i++)
        {
            var start = new Vector2(600f + 22f * (i % 4), 330f + 22f * (i / 4));
            var coin = pileOfCoinsParent.AddChild(new Image { Name = "coinImg", Sprite = cashIcon, Scale = 0f });
            coin.Pin(Anchors.TopLeft, start, new Vector2(40f, 40f));
            coin.Pivot = Anchors.Center;
            imgContainer.Add(coin);
            initialPos.Add(start);
        }
    }

    /// <summary>Coins pop up 0.1 s apart and fly to the figure; each flight restarts the count as it sets off.</summary>
    private void FlyPile(string icon, Vector2 target, Action onFlight)
    {
        rectTarget = target;
        if (imgContainer.Count == 0)
        {
            onFlight();
            return;
        }
        pileOfCoinsParent.SetActive(true);
        var tweens = Scene.Tweens;
        for (var i = 0; i < imgContainer.Count; i++)
        {
            var coin = imgContainer[i];
            coin.Sprite = icon;
            coin.Position = initialPos[i];
            coin.Scale = 0f;
            var d = CoinGap * i;
            tweens.To(GameObject, () => coin.Scale, s => coin.Scale = s, 0.8f, 0.3f).SetDelay(d).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            tweens.To(GameObject, () => coin.Position, p => coin.Position = p, target, CountSeconds).SetDelay(d + 0.4f)
                .SetEase(Ease.InBack).SetIgnoreTimeScale().OnStart(onFlight);
            tweens.To(GameObject, () => coin.Scale, s => coin.Scale = s, 0f, 0.3f).SetDelay(d + 1.8f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
    }
}
