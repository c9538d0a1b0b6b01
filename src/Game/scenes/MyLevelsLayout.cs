using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The "My levels" window over the title: its caption, eight rows of a name with Play and Edit, a line for
/// what went wrong, and Import, Back and Export.</summary>
public static class MyLevelsLayout
{
    private const int Rows = 8;
    private const float RowHeight = 78f;

    public static MyLevelsWindow Add(World world, GameObject canvas)
    {
        var window = Element(world, canvas, "WindowMyLevels", Vector2.Zero, new Vector2(1100f, 940f));
        window.AddComponent<Image>().Color = PanelColor;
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
            var name = Element(world, back.GameObject, "Name", new Vector2(-200f, 0f), new Vector2(600f, 56f))
                .AddComponent<Label>();
            (name.FontSize, name.Color, name.HorizontalAlignment) = (34f, CaptionColor, HorizontalAlignment.Left);
            RowButton(world, back.GameObject, "Play", EditorPhrases.PLAY, 250f, () => component.Play(row));
            RowButton(world, back.GameObject, "Edit", EditorPhrases.EDIT, 420f, () => component.Edit(row));
            (names[i], rows[i], backs[i]) = (name, back.GameObject, back);
        }
        var message = Element(world, window, "Message", new Vector2(0f, -330f), new Vector2(1040f, 90f)).AddComponent<Label>();
        (message.FontSize, message.Color) = (28f, Color.FromHex("#FFD27A"));
        RowButton(world, window, "Back", PhraseIds.BACK, 0f, component.Close).GetComponent<RectTransform>()!
            .AnchoredPosition = new Vector2(0f, -420f);
        RowButton(world, window, "Import", EditorPhrases.IMPORT, -340f, component.Import).GetComponent<RectTransform>()!
            .AnchoredPosition = new Vector2(-340f, -420f);
        RowButton(world, window, "Export", EditorPhrases.EXPORT, 340f, component.Export).GetComponent<RectTransform>()!
            .AnchoredPosition = new Vector2(340f, -420f);
        (component.rowNames, component.rows, component.rowBacks, component.message) = (names, rows, backs, message);
        window.SetActive(false);
        return component;
    }

    private static Button RowButton(World world, GameObject parent, string name, int phrase, float x, Action click)
    {
        var size = new Vector2(150f, 60f);
        var button = RoundedButton(world, parent, name, "HudButton", new Vector2(x, 0f), size, click);
        Caption(world, button.GameObject, "Caption", phrase, Vector2.Zero, size - new Vector2(16f, 12f), 28f,
            CaptionColor);
        return button;
    }
}
