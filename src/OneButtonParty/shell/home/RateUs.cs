/*
 * Opens the app's store page and shares a two-part message through the session's Android services.
 * Start fills the two text fields and the share coroutine reads them later, so sharing needs Start
 * to have run first.
 */
using System.Collections;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The rate link to the store and the share message.</summary>
public sealed class RateUs : Component
{
    /// <summary>Shown for a moment after the message was copied.</summary>
    public Notice? SharedNotice;

    public string subject = "";
    public string body = "";

    protected internal override void Start()
    {
        var session = GameSession.Of(Engine);
        subject = "Hey I am playing this awesome new game called " + session.Config.ProductName + ". " + "\n";
        body = session.Android.StoreDetailsPrefix;
    }

    public void RateUss()
    {
        Settings.SetInt("IsRateUs", 1);
        GameSession.Of(Engine).Android.OpenLink("market://details?id=" + GameSession.Of(Engine).Config.ApplicationId);
    }

    public void OnAndroidTextSharingClick() => StartCoroutine(ShareAndroidText());

    public void OniOSTextSharingClick() { }

    public IEnumerator ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        // body holds only the link prefix from Start, so the application id is joined on here to
        // complete the link.
        GameSession.Of(Engine).Android.ShareText(subject, body + GameSession.Of(Engine).Config.ApplicationId);
        SharedNotice?.Show("Message copied - paste it to your friends!");
    }
}
