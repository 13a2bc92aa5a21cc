/*
 * Runs one routine, started from OnStart, that calls StoreManager's Init until the manager reports
 * inited, is gone or the attempts run out.
 */
using System.Collections;
using System.Globalization;
using Hearth;

namespace RoroZiz.Store;

/// <summary>Retries the store's initialisation a few times, <see cref="secondsInterval"/> real seconds apart, while it has not initialised.</summary>
public class StoreIntervalInit : Behaviour
{
    public int countTryInit = 3;
    public float secondsInterval = 3.0f;

    protected override void OnStart()
    {
        if (StoreManager.Instance != null && !StoreManager.Instance.inited) StartRoutine(TryInit());
    }

    private IEnumerator TryInit()
    {
        int attempt = 0;
        while (attempt < countTryInit && StoreManager.Instance != null && !StoreManager.Instance.inited)
        {
            // The wait comes before each attempt, so the default values put the calls about 3, 6
            // and 9 seconds after the start.
            yield return Wait.RealSeconds(secondsInterval);
            // The loop tested the manager before the wait, and it may be gone by now.
            if (StoreManager.Instance == null) yield break;
            StoreManager.Instance.Init();
            attempt++;
            StoreLog.Log(string.Format(CultureInfo.InvariantCulture, "Попытка инициализации магазина номер {0}", attempt));
        }
    }
}
