using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The consent prompt of the start-up chain. On the first launch the panel appears after a second
// and waits for an answer; the answer is stored and saved at once, and passed to the ad network
// at every launch before it starts. Later launches move on after two seconds (sooner on a press).
public sealed class PrivacyDialogeManager : Behaviour
{
    public enum PrivacyState { none = 0, clicked = 1, displayed = 2, agreed = 3, disagree = 4 }

    public const string AnsweredKey = "ISPrivacyPolicyManged";
    public const string AnswerKey = "PrivacyConsentAnswer";

    public static PrivacyState PrivacyAgreementState;

    public GameObject? PrivacyDialoge;
    public GameObject? agreeButton;

    private bool _answered, _leaving, _laterLaunch;

    public static bool Answered => Prefs.GetInt(AnsweredKey, 0) == 1;

    protected override void Start()
    {
        if (PrivacyDialoge != null) PrivacyDialoge.SetActive(false);
        if (Answered)
        {
            _answered = _laterLaunch = true;
            Invoke(nameof(LoadNextScene), 2f);
            return;
        }
        Invoke(nameof(ShowDialoge), 1f);
    }

    protected override void Update()
    {
        if (_laterLaunch && !_leaving && StartupSkip.Pressed)
        {
            CancelInvoke(nameof(LoadNextScene));
            LoadNextScene();
        }
    }

    public void ShowDialoge()
    {
        if (PrivacyDialoge == null) { Answer(PrivacyState.disagree); return; }
        PrivacyDialoge.SetActive(true);
        PrivacyAgreementState = PrivacyState.displayed;
        if (agreeButton != null) Tween.Scale(agreeButton, 1.05f, 0.5f).SetEase(Ease.InOutSine).SetPingPong().SetUnscaled();
    }

    public void AgreeButtonClicked() => Answer(PrivacyState.agreed);

    public void CrossButtonClicked()
    {
        if (_answered) return;
        Answer(PrivacyState.disagree);
        if (PrivacyDialoge != null) PrivacyDialoge.SetActive(false);
    }

    private void Answer(PrivacyState state)
    {
        if (_answered) return;
        _answered = true;
        PrivacyAgreementState = state;
        Prefs.SetInt(AnswerKey, (int)state);
        Prefs.SetInt(AnsweredKey, 1);
        Prefs.Save();
        if (AdController.instance != null) ApplyStoredConsent(AdController.instance.Network);
        Invoke(nameof(LoadNextScene), 1f);
    }

    /// <summary>Passes the stored answer to the network; no answer yet counts as no consent.</summary>
    public static void ApplyStoredConsent(IAdNetwork network)
    {
        bool agreed = Prefs.GetInt(AnswerKey, 0) == (int)PrivacyState.agreed;
        network.SetHasUserConsent(agreed);
        network.SetDoNotSell(!agreed);
    }

    public void LoadNextScene()
    {
        if (_leaving) return;
        _leaving = true;
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex + 1);
    }

    public static bool PrivacyPolicyAnalyticsSent() => Prefs.GetInt("PrivacyPolicyAnalyticsSent", 0) == 1;
    public static void PrivacyPolicyAnalyticsSent_PrefSetter() => Prefs.SetInt("PrivacyPolicyAnalyticsSent", 1);
    public static void SendAnalytics(PrivacyState state) => KeltoAnalysisManager.SendSdkEvent("PrivacyDialog", ("state", state.ToString()));

    internal static void ResetStatics() => PrivacyAgreementState = PrivacyState.none;
}
