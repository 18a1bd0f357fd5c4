using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The store door: the two hanging signs turn, the lamps and the sign text on the screen follow, and customers may come.
public sealed partial class UICanvas
{
    public const string ShopOpenText = "SHOP OPEN";
    public const string ShopClosedText = "SHOP CLOSED!";
    public const float SignOpenYaw = 90f;
    public const float SignClosedYaw = -90f;
    private const float SignTurnSeconds = 0.5f;

    public static readonly Color OpenColour = Color.FromHex("6FE39A");
    public static readonly Color ClosedColour = Color.FromHex("FF8A7A");

    public CharacterHandler? characterHandler;
    public agentHandler? customerAtCash;
    public bool isRotating;
    public GameObject? doorTagString, doorTagString2;
    public GameObject? open1, open2, close1, close2;
    public Label? doorTxt;
    public Image? imgContainer;

    private Tween? doorShake;
    private DoorSign[] doorSigns = [];

    /// <summary>The store layout's signs and lamps, and the sign text on the screen, closed as the day starts.</summary>
    internal void BindDoor(StoreLayout layout, Label text, Image image)
    {
        doorSigns = layout.DoorSigns;
        doorTagString = layout.DoorSigns[0].Sign;
        doorTagString2 = layout.DoorSigns[1].Sign;
        open1 = layout.OpenLights[0];
        open2 = layout.OpenLights[1];
        close1 = layout.ClosedLights[0];
        close2 = layout.ClosedLights[1];
        doorTxt = text;
        imgContainer = image;
        ShowDoor(false);
        ShakeDoorText(180f);
    }

    /// <summary>The tap on a door sign (and the day clock at closing time): opens or closes the store.</summary>
    public void doorTagOpenClose()
    {
        if (!isRotating)
        {
            if (doorOnOff)
            {
                StartRoutine(RotateToYAngle(SignClosedYaw, SignTurnSeconds));
                doorOnOff = false;
                ShowDoor(false);
                ShakeDoorText(180f);
            }
            else
            {
                // While the main tutorial runs the sign turns but the store stays shut.
                doorOnOff = StoredKeys.TutorialFinished(Prefs);
                StartRoutine(RotateToYAngle(SignOpenYaw, SignTurnSeconds));
                ShowDoor(true);
                AudioManager.Instance?.Play("through");
                ShakeDoorText(90f);
                var customers = characterHandler;
                if (doorOnOff && hasInventory && customers is { characterInShop: 0, isCustomerProcessing: false }) customers.spawnCustomer();
            }
        }
        characterHandler?.SetShopState(doorOnOff);
    }

    private void ShowDoor(bool open)
    {
        open1?.SetActive(open);
        open2?.SetActive(open);
        close1?.SetActive(!open);
        close2?.SetActive(!open);
        foreach (var sign in doorSigns) sign.Show(open);
        if (doorTxt is not null)
        {
            doorTxt.Text = open ? ShopOpenText : ShopClosedText;
            doorTxt.Color = open ? OpenColour : ClosedColour;
        }
        if (imgContainer is not null) imgContainer.Color = open ? OpenColour : ClosedColour;
    }

    private void ShakeDoorText(float randomness)
    {
        if (doorTxt is not { } text) return;
        doorShake?.Kill();
        text.Scale = 1f;
        doorShake = Scene.Tweens.Shake(GameObject, () => new Vector3(text.Scale, 0f, 0f), v => text.Scale = MathF.Max(0.3f, v.X),
            0.5f, new Vector3(1f, 0f, 0f), 5, randomness, fadeOut: false).SetIgnoreTimeScale().OnComplete(() => text.Scale = 1f);
    }

    /// <summary>Turns both signs to a local yaw the short way round, linearly, ending exactly on it.</summary>
    public IEnumerator RotateToYAngle(float targetY, float duration)
    {
        isRotating = true;
        var start = doorTagString?.Transform.LocalEulerAngles.Y ?? 0f;
        var delta = ((targetY - start) % 360f + 360f) % 360f;
        if (delta > 180f) delta -= 360f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            SetSignYaw(start + MathUtil.Clamp01(elapsed / duration) * delta);
            yield return null;
        }
        if (targetY < -170f) targetY += 360f;
        SetSignYaw(targetY);
        isRotating = false;
    }

    private void SetSignYaw(float y)
    {
        SetYaw(doorTagString, y);
        SetYaw(doorTagString2, y);
    }

    private static void SetYaw(GameObject? sign, float y)
    {
        if (sign is null) return;
        var e = sign.Transform.LocalEulerAngles;
        sign.Transform.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }
}
