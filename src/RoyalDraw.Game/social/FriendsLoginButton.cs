using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Social;

/// <summary>The log-in button of the login panel: logs in with the panel's fields, and the panel closes on success.</summary>
public sealed class FriendsLoginButton : Component
{
    public void OnLoginClick() => GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: false);
}
