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

    // The tweens of the pile in the air, and the count its flights start: a new pile takes the same images over.
    private readonly List<Tween> pileTweens = new();
    private Action? pileFlight;
    private bool pileFlew;

    /// <summary>
    /// Coins pop up 0.1 s apart and fly to the figure; each flight restarts the count as it sets off. A pile that
    /// lands while another is in the air takes its images over; the one cut short still starts its count, so the
    /// amount it carries lands too.
    /// </summary>
    private void FlyPile(string icon, Vector2 target, Action onFlight)
    {
        StopPile();
        rectTarget = target;
        if (imgContainer.Count == 0)
        {
            onFlight();
            return;
        }
        pileFlight = onFlight;
        pileFlew = false;
        pileOfCoinsParent.SetActive(true);
        var tweens = Scene.Tweens;
        for (var i = 0; i < imgContainer.Count; i++)
        {
            var coin = imgContainer[i];
            coin.Sprite = icon;
            coin.Position = initialPos[i];
            coin.Scale = 0f;
            var d = CoinGap * i;
            Pile(tweens.To(GameObject, () => coin.Scale, s => coin.Scale = s, 0.8f, 0.3f).SetDelay(d).SetEase(Ease.OutBack));
            Pile(tweens.To(GameObject, () => coin.Scale, s => coin.Scale = s, 0.4f, 0.5f).SetDelay(d + 0.4f).SetEase(Ease.OutBack));
            Pile(tweens.To(GameObject, () => coin.Position, p => coin.Position = p, target, CountSeconds).SetDelay(d + 0.4f)
                .SetEase(Ease.InBack).OnStart(OnPileFlight));
            var shrink = Pile(tweens.To(GameObject, () => coin.Scale, s => coin.Scale = s, 0f, 0.3f).SetDelay(d + 1.8f).SetEase(Ease.OutBack));
            if (i == imgContainer.Count - 1) shrink.OnComplete(EndPile);
        }
    }

    private Tween Pile(Tween t)
    {
        t.SetIgnoreTimeScale();
        pileTweens.Add(t);
        return t;
    }

    private void OnPileFlight()
    {
        pileFlew = true;
        pileFlight?.Invoke();
    }

    private void StopPile()
    {
        var cutShort = pileFlew ? null : pileFlight;
        foreach (var t in pileTweens) t.Kill();
        pileTweens.Clear();
        pileFlight = null;
        pileFlew = false;
        cutShort?.Invoke();
    }

    private void EndPile()
    {
        pileTweens.Clear();
        pileFlight = null;
        pileOfCoinsParent.SetActive(false);
    }
}
