/*
 * Takes the consent question through AdsRig's headless game. Ads must not initialise before an
 * answer, either answer is stored and holds for the next run, closing without one brings the
 * question back, and the privacy entry can change it. The tests advance frames with RunUntil and
 * RunSeconds and answer through the popup's Trigger methods.
 */
using App.Ads;
using App.Tests.Support;
using Engine;

namespace App.Tests.Ads;

public sealed class ConsentFlowTests
{
    [Theory]
    [InlineData(true, 1, "Obtained")]
    [InlineData(false, 0, "Refused")]
    public void The_question_is_asked_once_either_answer_is_kept_and_ads_start_after_it(bool accept, int stored, string status)
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes the first game before the second opens the same data folder, so
        // the second can know the answer only from what was saved there.
        using (var rig = new AdsRig(DataFolder.Open(folder.File("data"))))
        {
            rig.RunUntil(() => rig.Consent.Showing, what: "the consent question");
            // 180 frames with the question open show that the ads wait for an answer and are not
            // merely slow to start.
            rig.RunSeconds(3f);
            Assert.False(rig.Ads.Manager.IsAdsInitSuccess);

            if (accept)
            {
                rig.Consent.TriggerAccept();
            }
            else
            {
                rig.Consent.TriggerRefuse();
            }

            rig.RunUntil(() => rig.Ads.Manager.IsAdsInitSuccess, what: "the ads initialised");
            // The fallback of -1 matches neither case, so a missing answer cannot pass for a
            // refusal, which is stored as 0.
            Assert.Equal((stored, status), (rig.Host.Preferences.GetInt(HouseConsent.AnswerKey, -1), rig.Ads.Consent.ConsentStatus));
            Assert.False(rig.Consent.Showing);
        }

        using var again = new AdsRig(DataFolder.Open(folder.File("data")));
        again.RunUntil(() => again.Ads.Manager.IsAdsInitSuccess, what: "the ads initialised on the next run");
        again.RunSeconds(2f);
        Assert.False(again.Consent.Showing);
    }

    [Fact]
    public void Closing_the_question_without_an_answer_asks_it_again()
    {
        using var rig = new AdsRig();
        rig.RunUntil(() => rig.Consent.Showing, what: "the consent question");

        rig.Consent.Close();
        rig.RunUntil(() => rig.Consent.Showing, 60 * 5, "the question asked again");

        Assert.False(rig.Ads.Consent.CanRequestAds);
    }

    [Fact]
    public void The_privacy_entry_asks_again_and_the_new_answer_replaces_the_old()
    {
        using var rig = new AdsRig();
        rig.RunUntil(() => rig.Consent.Showing, what: "the consent question");
        rig.Consent.TriggerAccept();
        rig.RunSeconds(1f);

        rig.Ads.OpenPrivacyOptions();
        // No frame runs after OpenPrivacyOptions, so the popup has to be showing as soon as that
        // call returns.
        Assert.True(rig.Consent.Showing);
        rig.Consent.TriggerRefuse();
        rig.RunSeconds(0.5f);

        Assert.Equal("Refused", rig.Ads.Consent.ConsentStatus);
        Assert.True(rig.Host.Log.Contains(LogLevel.Info, "Privacy form opened successfully."));
    }
}
