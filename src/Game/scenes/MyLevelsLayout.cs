using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The "My levels" window over the title: its caption, eight rows of a name with Copy code, Play and Edit,
/// a line for what went wrong or was copied, and Import, Paste code, Back and Export; the window of a pasted code goes
/// over it.</summary>
public static class MyLevelsLayout
{
    private const int Rows = 8;
    /// <summary>
    /// Step from one row to the next; each row is drawn 8 shorter, which leaves the gap. Row 0 is
    /// centred at 320 and row 7 at 320 - 7 * 78 = -226, just above the message line at -330.
    /// </summary>
    private const float RowHeight = 78f;

    public static MyLevelsWindow Add(World world, GameObject canvas)
    {
        // The title dims behind the panel, as behind the other windows; the rows and buttons stand on the panel.
        var window = Fill(world, canvas, "WindowMyLevels");
        FilledImage(world, window, "Backdrop", Night.WithAlpha(WindowLayout.BackdropAlpha));
        Element(world, window, "Panel", Vector2.Zero, new Vector2(1100f, 940f)).AddComponent<Image>().Color = PanelColor;
        var component = window.AddComponent<MyLevelsWindow>();
        Caption(world, window, "Title", EditorPhrases.MY_LEVELS, new Vector2(0f, 410f), new Vector2(1000f, 70f), 54f,
            CaptionColor);
        var names = new Label[Rows];
        var rows = new GameObject[Rows];
        var backs = new Image[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var row = i;
            var back = Element(world, window, $"Row{i + 1}", new Vector2(0f, 320f - i * RowHeight),
                new Vector2(1040f, RowHeight - 8f)).AddComponent<Image>();
            back.RaycastTarget = false;
            var name = Element(world, back.GameObject, "Name", new Vector2(-265f, 0f), new Vector2(490f, 56f))
                .AddComponent<Label>();
            (name.FontSize, name.Color, name.HorizontalAlignment) = (34f, CaptionColor, HorizontalAlignment.Left);
            RowButton(world, back.GameObject, "CopyCode", CodePhrases.COPY_CODE, 80f, () => component.CopyCode(row));
            RowButton(world, back.GameObject, "Play", EditorPhrases.PLAY, 250f, () => component.Play(row));
            RowButton(world, back.GameObject, "Edit", EditorPhrases.EDIT, 420f, () => component.Edit(row));
            (names[i], rows[i], backs[i]) = (name, back.GameObject, back);
        }
        var message = Element(world, window, "Message", new Vector2(0f, -330f), new Vector2(1040f, 90f)).AddComponent<Label>();
        (message.FontSize, message.Color) = (28f, Color.FromHex("#FFD27A"));
        // The bottom row: the pack files either side, the code and the way back between them.
        BottomButton(world, window, "Import", EditorPhrases.IMPORT, -345f, component.Import);
        BottomButton(world, window, "PasteCode", CodePhrases.PASTE_CODE, -115f, component.PasteCode);
        BottomButton(world, window, "Back", PhraseIds.BACK, 115f, component.Close);
        BottomButton(world, window, "Export", EditorPhrases.EXPORT, 345f, component.Export);
        component.codeWindow = BoardCodeLayout.Add(world, canvas);
        (component.rowNames, component.rows, component.rowBacks, component.message) = (names, rows, backs, message);
        window.SetActive(false);
        return component;
    }

    private static void BottomButton(World world, GameObject window, string name, int phrase, float x, Action click) =>
        RowButton(world, window, name, phrase, x, click, 200f).GetComponent<RectTransform>()!.AnchoredPosition =
            new Vector2(x, -420f);

    private static Button RowButton(World world, GameObject parent, string name, int phrase, float x, Action click,
        float width = 150f)
    {
        var size = new Vector2(width, 60f);
        var button = RoundedButton(world, parent, name, "HudButton", new Vector2(x, 0f), size, click);
        Caption(world, button.GameObject, "Caption", phrase, Vector2.Zero, size - new Vector2(16f, 12f), 28f,
            CaptionColor);
        return button;
    }
}
