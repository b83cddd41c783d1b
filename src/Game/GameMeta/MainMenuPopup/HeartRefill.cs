namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The refill arithmetic of the heart bar: from the saved count, the hearts already credited since the
/// refill period began and the time since then, how many periods have passed (at most the cap) and how
/// long the countdown to the next heart runs.
/// </summary>
public readonly record struct HeartRefill(int Periods, float TimerDelay)
{
    /// <summary>
    /// Works the refill out. An unreadable saved date counts as long past (the hearts are refilled); a
    /// date later than now counts as now (a clock set back cannot take hearts away). A countdown that
    /// would end exactly at a period's boundary runs the whole period, so no heart comes early.
    /// </summary>
    public static HeartRefill Compute(int aHearts, int aHeartsPull, string aLastLaunchDate, DateTime aNow, int aPeriod, int aMax)
    {
        var since = HeartClock.Parse(aLastLaunchDate);
        var elapsed = Math.Max(0.0, (aNow - since).TotalSeconds);
        var periods = (int)Math.Clamp(elapsed / aPeriod, 0, aMax);
        var remaining = ((aMax - aHearts + aHeartsPull) * (double)aPeriod) - elapsed;
        var delay = remaining;
        if (remaining > aPeriod)
        {
            delay = (remaining - aPeriod) % aPeriod;
            if (delay == 0)
            {
                delay = aPeriod;
            }
        }

        return new HeartRefill(periods, (float)delay);
    }
}
