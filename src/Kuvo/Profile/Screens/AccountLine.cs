namespace Kuvo.Profile;

/// <summary>The foot of a view that names the signed-in account and offers to sign out.</summary>
public sealed class AccountLine
{
    readonly Label userInfo, logoutUserInfo;

    public AccountLine(ProfileView view, PlayerProfileManager ppm)
    {
        var logoutPopup = view.Notice("ProfileLogout", "door", ("ProfileCancel", Forms.Secondary, null), ("ProfileLogoutConfirm", Forms.Danger, () => ppm.Logout().Forget()));
        logoutUserInfo = logoutPopup.Card.Text("", 14, Forms.Secondary, Align.Left).At(86, -60).Sized(390, 40).Get<Label>();
        Node = view.Node.Row(14).At(Edge.Bottom, 0, 32).Hidden();
        userInfo = Node.Text("", 14, align: Align.Right, bold: false).Sized(280, 42).Get<Label>();
        Node.TextButton("ProfileLogout", 150, Forms.Secondary, 36).OnTap(logoutPopup.Open);
    }

    public Node Node { get; }

    /// <summary>Without a text the line is hidden.</summary>
    public void Show(string? text)
    {
        userInfo.Text = logoutUserInfo.Text = text ?? "";
        Node.SetShown(text is not null);
    }
}
