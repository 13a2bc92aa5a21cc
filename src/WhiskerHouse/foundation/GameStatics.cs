/*
 * Clears static fields through one flat list of calls, in which each class resets its own state
 * and two flags are assigned directly. The list holds no state and finds nothing by itself: a
 * class missing from it keeps its static values from one test to the next. A new static field in a
 * class already listed belongs in that class's own reset, and this list then needs no change.
 * Several calls carry their full namespace, in some cases because the class has the same name as
 * its namespace.
 */
using CustomCode;
using TibLogging;

namespace WhiskerHouse;

/// <summary>
/// Resets the static state of the game's services between tests, so one test's start-up never leaks into the next.
/// Every service with static state adds its reset here.
/// </summary>
internal static class GameStatics
{
    /// <summary>
    /// Runs the resets one after another with no exception handling, so a reset that throws stops
    /// the method and leaves the later ones undone. A reset added here should therefore work on a
    /// service that was never started as well as on one that a test has used.
    /// </summary>
    public static void ResetForTests()
    {
        BasePlugin.ResetOnInitForTests();
        OrvoResourcesManager.ResetForTests();
        TibLoggerConsole.ResetForTests();
        VisualLogger.ResetForTests();
        NVisualLogger.ResetForTests();
        VantorDev.CDebug.CDebug.ResetForTests();
        TibParseJsonConfig.ResetForTests();
        TibAppParamsInside.ResetForTests();
        InputManager.ResetForTests();
        GDPRController.Policy.ResetForTests();
        TibNetworkReachability.Internet.ResetForTests();
        AnalyticsManager.EventManager.ResetForTests();
        VantorDev.AnalyticsBridge.AnaliticsBridge.ResetForTests();
        VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions.ResetForTests();
        ShowScreenAnalyticsSender.ResetForTests();
        Brindlewood.Analytics.AnalyticsClock.ResetForTests();
        AnalyticsObject.ResetForTests();
        RoroZiz.Store.StoreManager.ResetForTests();
        TibPurchase.Purchase.ResetForTests();
        FakeStoreController.ResetForTests();
        RoroZiz.BridgeStore.AlertView.ResetInstanceForTests();
        LoadBuyView.ResetInstanceForTests();
        // Assigned here rather than through a reset method, so a test that picks another test
        // store must do so after this call.
        StoreObjects.TestStore = TestStoreChoice.None;
        RoroZiz.BridgeStore.ContainerInAppHandlers.ResetForTests();
        SubManager.ResetForTests();
        ReviewsManager.RateUs.ResetForTests();
        VantorDev.DailyBonusManager.DateTimeUTCRequestManager.ResetForTests();
        VantorDev.DailyBonusManager.ContainerConsumableBonusHandlers.ResetForTests();
        DailyBonusContent.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialEventManager.ResetEventsForTests();
        // A static field of a generic class exists once per type argument, so this clears the
        // instance registered for InternetChecker and leaves that of any other type alone. It only
        // drops the reference: the scene object is not destroyed, and the next read of Instance
        // searches the loaded scenes first, so a component still active there would be registered
        // again.
        RoroZiz.Store.GenericSingletonClass<RoroZiz.Store.InternetChecker>.ResetInstanceForTests();
        QSTconfigsHandler.ResetForTests();
        ZorvParseData.ResetForTests();
        ZorvParse.ResetForTests();
        VantorDev.ConfigsAdapter.ConfigDataParser.ResetForTests();
        VantorDev.ConfigsAdapter.ConfigDataContainer.ResetForTests();
        // Also drops the handlers of both language events and marks the service as not started, so
        // the next GetString(key) selects the language and reads the tables again. Code that must
        // hear those events has to subscribe after this call.
        VantorDev.Localizator.Localizator.ResetForTests();
        VantorDev.LoadSceneManager.LoadSceneController.ResetForTests();
        MySettings.ResetForTests();
        MusicPlayer.ResetForTests();
        SoundPlayer.ResetForTests();
        AudioPauseReasons.ResetForTests();
        Brindlewood.PauseController.AbstractPauseSwitcher.ResetStacksForTests();
        Brindlewood.PauseController.AdsPauseController.ResetForTests();
        Brindlewood.PauseController.ApplicationFocusController.ResetForTests();
        TibManager.Manager.ResetForTests();
        UseSettings.ResetForTests();
        // A plain static flag without a reset method; a test that needs the value true sets it
        // after this call.
        CustomMusicSource.FollowVolumeEveryFrame = false;
        RotatorInput.ResetForTests();
        catSpawner.ResetForTests();
        CheeseSpawner.ResetForTests();
        OwnerHouseController.ResetForTests();
        MousesPool.ResetForTests();
        MouseSpawner.ResetForTests();
        DogController.ResetForTests();
        WhistleController.ResetForTests();
        Mossgrove.CatEmotes.EmoteSender.ResetForTests();
        PlayerCatMovement.ResetForTests();
        GlassItemsSpawner.ResetForTests();
        aboveTapki.ResetForTests();
        jumping.ResetForTests();
        RadarComponents.PlayerLocator.ResetForTests();
        Timer.ResetForTests();
        minigameController.ResetForTests();
        catBattleController.ResetForTests();
        MainCatScript.ResetForTests();
        EnemyCat.ResetForTests();
        AllMissions.ResetForTests();
        TimerController.ResetForTests();
        MissionRegistry.ResetForTests();
        MissionRewardController.ResetForTests();
        CurrencyWallet.ResetForTests();
        fishesController.ResetForTests();
        GameCurrencies.ResetForTests();
        GameLocations.ResetForTests();
        EnergyForGame.ResetForTests();
        PlayerPrefsController.ResetForTests();
        BlockManager.ResetForTests();
        BlockEventManager.ResetForTests();
        moveScrollView.ResetForTests();
        WindowAgregator.ResetForTests();
        StateHandlerContainer.ResetForTests();
        BlankUIHandler.ResetForTests();
        RoroZiz.UserInterfaceManager.Extensions.GameActivity.ResetForTests();
        RoroZiz.Notifications.Notification.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialManager.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialTimerManager.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialContainer.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialWindowController.ResetForTests();
        RoroZiz.InterstitialManager.ZorvInfoManager.ResetForTests();
        RoroZiz.InterstitialManager.InterstitialButton.ResetForTests();
        OffersObject.ResetForTests();
        NMenu.ResetForTests();
        MenuManager.ResetForTests();
        CheckQuitOnFirstPlay.ResetForTests();
        disableMenu.ResetForTests();
        disableEnableObjects.ResetForTests();
        level_select.ResetForTests();
        drag_obj.ResetForTests();
        TutorController.ResetForTests();
        TObjects.ResetForTests();
        TutorialOsX.ResetForTests();
        AccessoryMenuState.ResetForTests();
        AccessoriesChangeController.ResetForTests();
        CatChangeController.ResetForTests();
        MenuButtonController.ResetForTests();
        BuyAccessoryPanel.ResetForTests();
        SwitchManager.ResetForTests();
        SwitchManagerDressRoom.ResetForTests();
        GameAccessories.ResetForTests();
        RoroZiz.InterstitialManager.Mark.ResetForTests();
        RoroZiz.InterstitialManager.BottomBannerManager.ResetForTests();
        RoroZiz.InterstitialManager.LockEscape.ResetForTests();
        RoroZiz.RewardManager.AbstractReward.ResetForTests();
    }
}
