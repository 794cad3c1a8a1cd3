/*
 * Turns a name and password into a stored login. LogIn posts through Call, and CompleteLogin or
 * Fail handles the answer on the main thread. CompleteLogin writes the token first, then the
 * player id and login count, and finally starts the profile fetch. Token, KeepToken and
 * ForgetToken share _token and _tokenRead, which cache the credentials file for the calls that
 * need a login.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>Logging in and signing up, the first-login award, and the token in the credentials file.</summary>
public sealed partial class ZoFriendsManager
{
    /// <summary>Logs in (or signs up first); <paramref name="done"/> runs with true after a login, false after a failure.</summary>
    public void LogIn(string name, string password, bool createAccount, Action<bool>? done)
    {
        if (createAccount)
        {
            Call(HttpMethod.Post, "/accounts", new { name, password }, null, reply =>
            {
                if (reply.Ok)
                {
                    // The second pass has createAccount false, so the recursion ends there, and
                    // done is left to that login's own outcome.
                    LogIn(name, password, false, done);
                }
                else
                {
                    Fail(reply, done);
                }
            });
            return;
        }

        Call(HttpMethod.Post, "/login", new { name, password }, null, reply =>
        {
            if (!reply.Ok)
            {
                Fail(reply, done);
                return;
            }

            var token = reply.Text("access_token");
            var id = reply.Text("user_id");
            // Both forms are checked before anything is stored: a token of 20 to 128 characters,
            // an id of 1 to 19 digits without a leading zero.
            if (!IsTokenForm(token) || !IsIdForm(id))
            {
                Fail(reply with { Error = "The friends server sent a login the game cannot read." }, done);
                return;
            }

            Log.Info("Friends login: " + reply.Status);
            CompleteLogin(id!, token!);
            done?.Invoke(true);
            ZoUI()?.OpenCustomDialog<FriendsLoginCompleteDialog>();
        });
    }

    private void CompleteLogin(string id, string token)
    {
        LastError = string.Empty;
        // The token goes first because a failed write returns before the login count exists, so
        // the first-login award is not used up.
        if (!KeepToken(token))
        {
            LastError = "The login could not be kept in the data folder.";
            return;
        }

        var store = ZoPrefs.Store;
        store.SetString(ZoPrefKeys.FacebookId, id);
        // The key's presence, not its value, marks an earlier login. Logout leaves it in place, so
        // logging in again only raises the count, say from 1 to 2, and pays no second award.
        if (store.HasKey(ZoPrefKeys.FacebookLoginCount))
        {
            store.SetInt(ZoPrefKeys.FacebookLoginCount, store.GetInt(ZoPrefKeys.FacebookLoginCount) + 1);
            store.Save();
        }
        else
        {
            // The award, the count and the waiting gift are one change: saved together or not at all.
            store.SetInt(ZoPrefKeys.FacebookLoginCount, 1);
            Log.Info("Friends sign-up: the first login is rewarded");
            ZoApplication.CurrencyInventory()?.Add("coin", FirstLoginAward);
            ZoGiftManager.AddDefaultGift();
            ZoApplication.SaveProfileToPrefs();
        }

        GiftsButton.RefreshAll();
        FetchProfile();
    }

    private void Fail(FriendsReply reply, Action<bool>? done)
    {
        LastError = reply.Unreachable
            ? $"No friends server answers at {ServerAddress}. Start one on this or another computer with: {FriendsSettings.StartCommand}"
            : reply.Error;
        Log.Warning("Friends login failed: " + (reply.Unreachable ? "no answer" : reply.Status.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        done?.Invoke(false);
    }

    private void MoveTokenOutOfPreferences()
    {
        var store = ZoPrefs.Store;
        if (!store.HasKey(ZoPrefKeys.FacebookToken))
        {
            return;
        }

        var token = store.GetString(ZoPrefKeys.FacebookToken);
        if (IsTokenForm(token) && KeepToken(token))
        {
            Log.Info("The social token moved from the preferences to the credentials file.");
        }
        else
        {
            Log.Warning("A social token in the preferences could not be kept; it is removed.");
        }

        // Reached whether or not the token was kept, and only after the write to the credentials
        // file was tried.
        store.DeleteKey(ZoPrefKeys.FacebookToken);
        store.Save();
    }

    /// <summary>The stored token, read from the credentials file once and then kept in memory.</summary>
    internal string? Token()
    {
        // A null token is a valid cached answer, so a separate flag is needed to avoid reading the
        // file again for a logged-out player.
        if (!_tokenRead)
        {
            _token = Credentials.ReadToken(ServerAddress);
            _tokenRead = true;
        }

        return _token;
    }

    private bool KeepToken(string token)
    {
        // Makes the next Token call read the file, so memory follows what was really written even
        // if the write fails.
        _tokenRead = false;
        return Credentials.WriteToken(ServerAddress, token);
    }

    private void ForgetToken()
    {
        Credentials.Delete();
        _token = null;
        // Marks the null as already read; Logout therefore takes its copy of the token before
        // calling this.
        _tokenRead = true;
    }
}
