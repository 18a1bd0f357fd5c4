using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The manage tab: the product licences and the store sections, each on its own page behind a small switch.
public sealed partial class LaptopPanel
{
    public const string LicencePageBtn = "licencePageBtn", SectionPageBtn = "sectionPageBtn";

    public ScrollList licenceList = null!, sectionList = null!;
    private Button licencePage = null!, sectionPage = null!;

    private void BuildManageTab(Widget tab)
    {
        licencePage = LaptopWidgets.Button(tab, LicencePageBtn, "Licences", Vector2.Zero, new Vector2(190f, 42f), () => ShowManagePage(false), font: 18f);
        sectionPage = LaptopWidgets.Button(tab, SectionPageBtn, "Store Sections", new Vector2(198f, 0f), new Vector2(190f, 42f), () => ShowManagePage(true), font: 18f);
        licenceList = tab.AddChild(new ScrollList { Name = ManagePanelHandler.LicenceListName });
        sectionList = tab.AddChild(new ScrollList { Name = ManagePanelHandler.SectionListName, Active = false });
        foreach (var list in new[] { licenceList, sectionList })
        {
            list.Pin(Anchors.TopLeft, new Vector2(0f, 52f), new Vector2(792f, 442f));
            list.Content.Spacing = 8f;
        }
        ShowManagePage(false);
    }

    /// <summary>Shows the licences or the sections page of the manage tab; the chosen switch is lit.</summary>
    public void ShowManagePage(bool sections)
    {
        licenceList.SetActive(!sections);
        sectionList.SetActive(sections);
        licencePage.NormalColor = sections ? UITheme.Button : UITheme.Accent;
        sectionPage.NormalColor = sections ? UITheme.Accent : UITheme.Button;
    }
}
