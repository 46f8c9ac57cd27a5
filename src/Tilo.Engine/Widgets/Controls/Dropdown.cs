namespace Tilo.Engine;

/// <summary>Shows one of several options, and opens a list of them all.</summary>
public sealed class Dropdown : Control, IClickable
{
    private readonly List<Button> rows = [];

    public List<string> Options { get; set; } = [];

    /// <summary>The chosen option. A change runs <see cref="OnChange"/>, whether the player or code made it.</summary>
    public int Index
    {
        get;
        set
        {
            var allowed = Math.Max(0, Math.Min(value, Options.Count - 1));
            if (allowed == field)
                return;

            field = allowed;
            OnChange?.Invoke(allowed);
        }
    }

    public required Text Caption { get; set; }

    /// <summary>Shown while the dropdown is open.</summary>
    public required SceneObject List { get; set; }

    /// <summary>An inactive button in the list with a text below it, which is copied for each option.</summary>
    public required Button Row { get; set; }

    public MethodCall? OnChange { get; set; }

    /// <summary>The text of the chosen option.</summary>
    public string Chosen => Index < Options.Count ? Options[Index] : "";

    void IClickable.OnClick(Pointer pointer) => OnSubmit();

    internal override void OnSubmit()
    {
        while (rows.Count < Options.Count)
            AddRow(rows.Count);

        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Owner.Active = i < Options.Count;
            rows[i].Owner.FindInChildren<Text>(includeInactive: true)!.Value = Options.ElementAtOrDefault(i) ?? "";
        }

        List.Active = Interactable && !List.Active;
    }

    internal override void OnCancel() => List.Active = false;

    internal override void OnDeselect() => List.Active = false;

    internal override bool OnMove(Vector2 direction)
    {
        if (List.Active)
            Index -= (int)direction.Y;
        return List.Active;
    }

    internal override void Arrange()
    {
        base.Arrange();
        Caption.Value = Chosen;
        for (var i = 0; i < rows.Count; i++)
            rows[i].FocusRing?.Enabled = i == Index;
    }

    private void AddRow(int index)
    {
        var row = Row.Owner.Copy(Row.Owner.Parent).Get<Button>();
        row.Clicked += () =>
        {
            List.Active = false;
            Index = index;
        };
        rows.Add(row);
    }
}
