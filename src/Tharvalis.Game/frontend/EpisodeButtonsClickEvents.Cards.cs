using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

public sealed partial class EpisodeButtonsClickEvents
{
    /// <summary>What a tap on a card does, by the saved progress and whether the card is centred.</summary>
    public enum CardAction { Nothing, Begin, Locked, AskRestart }

    /// <summary>
    /// The rule of card 1 to 4: begin when centred, not yet chosen, the episode before finished
    /// (none for card 1) and this one not; else the locked notice when the one before is not
    /// finished; else the restart question when this one is finished.
    /// </summary>
    public static CardAction RuleOf(SettingsStore s, int card, bool centred, bool chosen)
    {
        if (!centred) return CardAction.Nothing;
        bool previousFinished = card == 1 || Is(s, card - 1, SaveKeys.IsFinished);
        if (!chosen && previousFinished && Is(s, card, SaveKeys.IsNotFinished)) return CardAction.Begin;
        if (card > 1 && Is(s, card - 1, SaveKeys.IsNotFinished)) return CardAction.Locked;
        if (Is(s, card, SaveKeys.IsFinished)) return CardAction.AskRestart;
        return CardAction.Nothing;
    }

    public void onclick() => Tap(1);
    public void onclick2() => Tap(2);
    public void onclick3() => Tap(3);
    public void onclick4() => Tap(4);

    private bool Centred(int card)
    {
        var a = strip ?? Scrollbarpositionadjuster.instance;
        if (a == null) return false;
        return card switch { 1 => a.canpush, 2 => a.canpush2, 3 => a.canpush3, _ => a.canpush4 };
    }

    private bool Chosen(int card) => card switch { 1 => episode1, 2 => episode2, 3 => episode3, _ => episode4 };

    private void Tap(int card)
    {
        switch (RuleOf(World.Store, card, Centred(card), Chosen(card)))
        {
            case CardAction.Begin:
                // Played from its start (episode 1 always; a later one unless it picks up where it was left), a new run of its record begins.
                if (card == 1 || World.Store.GetInt(SaveKeys.Continue) != 1) RunRecords.Begin(World.Store, card);
                Begin(card);
                break;
            case CardAction.Locked:
                Warn(WarningForNewEpisode);
                break;
            case CardAction.AskRestart:
                Warn(card switch { 1 => WarningForNewEpisode2, 2 => WarningForNewEpisode3, 3 => WarningForNewEpisode4, _ => WarningForNewEpisode5 });
                break;
        }
    }

    /// <summary>Chooses the episode: the music fades, the black panels close, and the episode loads once it is silent.</summary>
    private void Begin(int card)
    {
        switch (card)
        {
            case 1: episode1 = true; break;
            case 2: episode2 = true; break;
            case 3: episode3 = true; break;
            default: episode4 = true; break;
        }
        ButtonClicksoundeffect?.Play();
        candecreaseThevolume = true;
        siyahpanel1animasyon?.SetBool("canblack", true);
        siyahpanel2animasyon?.SetBool("canblack", true);
    }

    private void Warn(Animator? notice)
    {
        notice?.SetBool("iswarning", true);
        if (scrollrect != null) scrollrect.horizontal = false;
        ButtonClicksoundeffect?.Play();
    }

    /// <summary>The close button of every notice.</summary>
    public void WarningErrorExit()
    {
        WarningForNewEpisode?.SetBool("iswarning", false);
        WarningForNewEpisode2?.SetBool("iswarning", false);
        WarningForNewEpisode3?.SetBool("iswarning", false);
        WarningForNewEpisode4?.SetBool("iswarning", false);
        WarningForNewEpisode5?.SetBool("iswarning", false);
        if (scrollrect != null) scrollrect.horizontal = true;
    }

    public void forEpisode1AcceptRestartingGameFromBeginning() => AcceptRestart(1);
    public void forEpisode2AcceptRestartingGameFromBeginning() => AcceptRestart(2);
    public void forEpisode3AcceptRestartingGameFromBeginning() => AcceptRestart(3);
    public void forEpisode4AcceptRestartingGameFromBeginning() => AcceptRestart(4);

    private void AcceptRestart(int episode)
    {
        SavedProgress.RestartEpisode(World.Store, episode);
        RunRecords.Begin(World.Store, episode);
        Begin(episode);
    }

    /// <summary>The continue buttons: the episode picks up where it was left (its opening is over and its checkpoint kept).</summary>
    public void continueEpisode2() => Begin(2);
    public void continueEpisode3() => Begin(3);
    public void continueEpisode4() => Begin(4);
}
