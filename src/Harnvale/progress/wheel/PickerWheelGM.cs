namespace Harnvale;

/// <summary>The rules of the wheel: the free spin, the price of a spin and its prize.</summary>
public sealed class PickerWheelGM : Singleton<PickerWheelGM>
{
    public PickerWheelUI? ui;

    private const int FreeSpinSeconds = 12 * 3600;

    private static bool IsFreeSpinDue => TimeData.TimeFreeWheel != 0 && (long)(TimeData.TimeFreeWheel - TimeData.Now) <= 0;

    /// <summary>Grants the free spin if it is due, and says whether there is a spin.</summary>
    public static bool IsEnergy()
    {
        if (IsFreeSpinDue)
            AddEnergy(1);
        return PickerWheelData.Energy > 0;
    }

    /// <summary>When the next free spin is due. The wait starts now unless one is running.</summary>
    public static double AwaitFreeSpin()
    {
        if (TimeData.TimeFreeWheel == 0)
            TimeData.TimeFreeWheel = TimeData.Now + FreeSpinSeconds;
        return TimeData.TimeFreeWheel;
    }

    /// <summary>Adds spins and ends the wait for the free one.</summary>
    public static void AddEnergy(int amount)
    {
        TimeData.TimeFreeWheel = 0;
        PickerWheelData.AddEnergy(amount);
    }

    public static void AddSpin(int amount, Action<bool>? onCompleted = null) => PickerWheelData.AddEnergy(amount, onCompleted);

    public static void GetReward(WheelPiece piece)
    {
        switch (piece.rewardType)
        {
            case RewardType.GOLD:
                CurrencyConfig.PushToServer(piece.Amount, LocalType.FREE_REWARD);
                break;
            case RewardType.GEM:
                ShopData.AddGems(piece.Amount);
                break;
            case RewardType.CHEST:
                Prizes.GiveChests(piece.Amount);
                break;
            default:
                ShopData.ForceBuyItem(piece.item, piece.Amount);
                break;
        }
    }

    /// <summary>
    /// A spin is paid for when the wheel starts turning. If the game closed before it stopped, its prize is given on
    /// the next visit to the home screen or the wheel.
    /// </summary>
    public static void GiveInterruptedPrize(WheelPiece[]? pieces = null)
    {
        var due = PickerWheelData.PrizeDue;
        if (due < 0)
            return;
        pieces ??= Content.Load<WheelPiece[]>("gifts/wheel");
        PickerWheelData.PrizeDue = -1;
        if (due >= pieces.Length)
            return;
        GetReward(pieces[due]);
        GlobalPopup.EffReceiveItem(pieces[due].Icon, pieces[due].Amount);
    }

    public bool IsEnoughtEnergy()
    {
        if (IsFreeSpinDue)
            AddFreeWheel();
        return PickerWheelData.Energy > 0;
    }

    public void AddFreeWheel()
    {
        AddEnergy(1);
        ui?.ReloadUI();
    }

    public void Spin()
    {
        if (IsEnoughtEnergy())
            PickerWheelData.Energy--;
    }
}
