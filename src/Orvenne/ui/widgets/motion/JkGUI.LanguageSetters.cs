namespace Orvenne.JkGUI;

/// <summary>Shows the Japanese or the English variant of a part when it starts (the core's language flag).</summary>
public sealed class ObjectActiveSetter : UiComponent
{
    public SceneObject? JPN, ENG;

    protected override void Start() => SetObjectActive(gameSystem.japan);

    public void SetObjectActive(bool japan)
    {
        if (japan) SetJPN();
        else SetENG();
    }

    public void SetJPN()
    {
        JPN?.SetActive(true);
        ENG?.SetActive(false);
    }

    public void SetENG()
    {
        JPN?.SetActive(false);
        ENG?.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        JPN = map.Map(JPN);
        ENG = map.Map(ENG);
    }
}

/// <summary>Gives the label on its object the language's text material when it starts.</summary>
public sealed class TextMaterialSetter : UiComponent
{
    public TextMaterial? JPN, ENG;

    protected override void Start() => SetMaterial(gameSystem.japan);

    public void SetMaterial(bool japan)
    {
        if (Object.GetComponent<Label>() is not { } label) return;
        var m = japan ? JPN : ENG;
        if (m != null) label.FontMaterial = m;
        label.ForceRebuild();
    }

    public void SetJPN() => SetMaterial(true);
    public void SetENG() => SetMaterial(false);
}

/// <summary>Gives the label on its object the language's text when it starts.</summary>
public sealed class TextSetter : UiComponent
{
    public string JPN = "", ENG = "";

    protected override void Start() => SetText(gameSystem.japan);

    public void SetText(bool japan)
    {
        if (Object.GetComponent<Label>() is { } label) label.Text = japan ? JPN : ENG;
    }

    public void SetJPN() => SetText(true);
    public void SetENG() => SetText(false);
}
