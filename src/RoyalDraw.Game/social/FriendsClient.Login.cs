/*
 * Turns a name and password into a stored friends-server token and keeps that token in step with
 * its in-memory copy. LogIn posts the credentials, and a well-formed answer goes to CompleteLogin,
 * which writes the token first, then updates the preferences and fetches the profile. Failed
 * replies end in Fail, which sets LastError. Token reads through a cache made of _token and
 * _tokenRead, which KeepToken and ForgetToken reset whenever the file changes.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>Logging in and signing up, the first-login award, and the token in the credentials file.</summary>
public sealed partial class FriendsClient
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
                    // The new account is then logged in by a second call with createAccount false,
                    // so done is handed on and not run here.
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
            // Both checks reject null, which is what lets the values be passed on as non-null
            // below. An id of "0" or "012" fails, since ids start with 1 to 9 and have at most 19
            // digits.
            if (!IsTokenForm(token) || !IsIdForm(id))
            {
                Fail(reply with { Error = "The friends server sent a login the game cannot read." }, done);
                return;
            }

            Log.Info("Friends login: " + reply.Status);
            CompleteLogin(id!, token!);
            done?.Invoke(true);
            Dialogs()?.OpenCustomDialog<FriendsLoginCompleteDialog>();
        });
    }

    private void CompleteLogin(string id, string token)
    {
        LastError = string.Empty;
        // The token has to be in the file before FetchProfile runs, because that reads it back
        // through Token() and sends nothing when it is null.
        if (!KeepToken(token))
        {
            LastError = "The login could not be kept in the data folder.";
            return;
        }

        var store = Preferences.Store;
        store.SetString(ProfileKeys.FacebookId, id);
        // The presence of the count marks the award as given. Logout leaves this key alone, so
        // logging in again only raises it, for example from 1 to 2.
        if (store.HasKey(ProfileKeys.FacebookLoginCount))
        {
            store.SetInt(ProfileKeys.FacebookLoginCount, store.GetInt(ProfileKeys.FacebookLoginCount) + 1);
            store.Save();
        }
        else
        {
            // The award, the count and the waiting gift are one change: saved together or not at all.
            store.SetInt(ProfileKeys.FacebookLoginCount, 1);
            Log.Info("Friends sign-up: the first login is rewarded");
            GiftManager.AddDefaultGift();
            if (World.GetService<Wallet>() is { } wallet)
            {
                wallet.Credit(FirstLoginAward, "the first-login award");
            }
            else
            {
                World.GetService<IProfileSave>()?.Save();
            }
        }

        GiftsButton.RefreshAll();
        FetchProfile();
    }

    private void Fail(FriendsReply reply, Action<bool>? done)
    {
        // LastError is set before done runs, so the callback can already show it.
        LastError = reply.Unreachable
            ? $"No friends server answers at {ServerAddress}. Start one on this or another computer with: {FriendsSettings.StartCommand}"
            : reply.Error;
        Log.Warning("Friends login failed: " + (reply.Unreachable ? "no answer" : reply.Status.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        done?.Invoke(false);
    }

    private void MoveTokenOutOfPreferences()
    {
        var store = Preferences.Store;
        if (!store.HasKey(ProfileKeys.FacebookToken))
        {
            return;
        }

        var token = store.GetString(ProfileKeys.FacebookToken);
        if (IsTokenForm(token) && KeepToken(token))
        {
            Log.Info("The social token moved from the preferences to the credentials file.");
        }
        else
        {
            Log.Warning("A social token in the preferences could not be kept; it is removed.");
        }

        // The key goes whichever branch ran, so the next Initialize returns early above.
        store.DeleteKey(ProfileKeys.FacebookToken);
        store.Save();
    }

    /// <summary>The stored token, read from the credentials file once and then kept in memory.</summary>
    internal string? Token()
    {
        // The flag tells "not read yet" from "read, and there is none"; without it a logged-out
        // player's file would be read at every Update.
        if (!_tokenRead)
        {
            _token = Credentials.ReadToken(ServerAddress);
            _tokenRead = true;
        }

        return _token;
    }

    private bool KeepToken(string token)
    {
        // Makes the next Token() read the file again instead of returning the old cached value.
        _tokenRead = false;
        return Credentials.WriteToken(ServerAddress, token);
    }

    private void ForgetToken()
    {
        Credentials.Delete();
        _token = null;
        // Null counts as the known answer here, so Token() does not go back to the file.
        _tokenRead = true;
    }
}
