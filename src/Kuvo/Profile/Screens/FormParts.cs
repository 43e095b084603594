namespace Kuvo.Profile;

/// <summary>The pieces that the profile screens' forms share.</summary>
static class FormParts
{
    const float OptionHeight = 36;

    public static InputField FieldAt(this Node parent, string hintKey, float x, float y, float width, bool masked = false) =>
        parent.Child("Field").At(x, y).TextField(hintKey, width, masked);

    public static Node Caption(this Node parent, string key, float x, float y, float width) =>
        parent.MenuText(key, 15, Forms.Secondary, Align.Left).Named("Caption").At(x, y).Sized(width - 12, 24);

    public static Label ErrorLabel(this Node parent, float x, float y, float width) => parent.Text("", 16, Forms.Danger).Named("Error").At(x, y).Sized(width, 44).Get<Label>();

    /// <summary>Shows the first problem of a form, if it has one, and returns whether it has none.</summary>
    public static bool Passes(this Label error, string? problemKey)
    {
        error.Text = problemKey is null ? "" : I18n.GetText(problemKey);
        return problemKey is null;
    }

    public static string? EmailProblem(string email) => email.Length == 0 ? "ProfileErrorEmptyFields" : FormRules.IsValidEmail(email) ? null : "ProfileErrorEmailFormat";

    public static string? PasswordProblem(string password, string repeated) =>
        !FormRules.IsValidPassword(password) ? "ProfileErrorPasswordFormat" : password != repeated ? "ProfileErrorPasswordMismatch" : null;

    /// <summary>Makes a button work, or look and act as switched off.</summary>
    public static void SetUsable(this Node button, bool usable) => (button.Get<Button>().Interactable, button.Alpha) = (usable, usable ? 1 : 0.4f);

    /// <summary>Lets Enter in any of the fields press the button.</summary>
    public static Node SubmittedBy(this Node button, params InputField[] fields)
    {
        foreach (var field in fields)
            field.Submitted.Add(button.Get<Button>().Invoke);
        return button;
    }

    /// <summary>The button works only while none of the fields is empty.</summary>
    public static Node Needing(this Node button, params InputField[] fields)
    {
        foreach (var field in fields)
            field.Changed.Add(_ => button.SetUsable(fields.All(other => other.Text.Length > 0)));
        button.SetUsable(false);
        return button.SubmittedBy(fields);
    }

    /// <summary>A drop-down list whose options are the menu texts named after the values' type and name.</summary>
    public static Dropdown CreateDropDown<T>(this Node parent, IReadOnlyList<T> values, float width) where T : Enum
    {
        var box = parent.Card(width, 44, Palette.Cream, radius: 14).Named(typeof(T).Name);
        box.Picture(Art.Icon("down"), 22).Tinted(Forms.Secondary).At(Edge.Right, -20, 0);
        var list = box.Column(0, padding: 6).Sized(width, 0).At(0, -32 - (values.Count * OptionHeight / 2)).On(Layer.Overlay, 3).Hidden();
        list.Add(new Panel { Color = Forms.Secondary, Radius = 14 });
        return box.Add(new Dropdown
        {
            Caption = box.Text("", 18, align: Align.Left, bold: false).At(-12, 0).Sized(width - 48, 38).Get<Label>(),
            List = list,
            Options = [.. values.Select(GetDropdownOption)],
            OptionTemplate = (holder, text) =>
                holder.Child(text).Sized(width, OptionHeight).With(option => option.Text(text, 18, Palette.White, Align.Left).Filling(14, 2)).Add<Button>(),
        });
    }

    static string GetDropdownOption<T>(T value) where T : Enum
    {
        Log.Info($"testtest {typeof(T).Name} {value}");
        return I18n.GetText($"{typeof(T).Name}{value}");
    }
}
