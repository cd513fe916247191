/*
 * Drains while the movement reports Run and refills otherwise, each late frame, with jumps charged
 * through the movement's signal. Both go through Change, which also sets and lifts the Tired block
 * on the run field.
 */
namespace Dravo.PlayerStats;

/// <summary>Breath for running and jumping. Run out of it, and running waits until enough has come back.</summary>
public sealed class PlayerStamina : PlayerStat
{
    public const float maxStamina = 100f;

    public float stamina = maxStamina;
    public float intencityRunUse = 5f;              // a second
    public float jumpUse = 20f;
    public float intencityRecoveryStamina = 5f;     // a second
    public float minRecoveryValue = 30f;
    public bool isChangedRunFieldValue;

    protected override void OnCreate()
    {
        base.OnCreate();
        MaxStatValue = maxStamina;
    }

    protected override void OnEnable() => controller.MoveCondition.Add(OnMoveCondition);

    protected override void OnDisable() => controller.MoveCondition.Remove(OnMoveCondition);

    /// <summary>
    /// The block is set on the type, not on this component, so it would otherwise outlast it.
    /// </summary>
    protected override void OnDestroy() => RunField.Block(RunBlock.Tired, false);

    protected override void OnLateFrame()
    {
        var rate = controller.GetMoveCondition == MoveConditions.Run ? -intencityRunUse : intencityRecoveryStamina;
        Change(rate * Time.Delta);
    }

    private void OnMoveCondition(MoveConditions condition)
    {
        if (condition == MoveConditions.Jump) Change(-jumpUse);
    }

    private void Change(float delta)
    {
        stamina = UpdateStatValue(stamina, delta);
        ShowOnBar(stamina);
        // While the movement is disabled the value and the bar still change, but the block stays
        // as it is.
        if (!controller.Enabled) return;

        if (stamina <= 0f)
        {
            RunField.Block(RunBlock.Tired, true);
            isChangedRunFieldValue = true;
        }

        // Waiting for 30 and not just above 0 keeps running from flickering on and off; at 5 a
        // second that takes 6 s from empty.
        if (isChangedRunFieldValue && stamina >= minRecoveryValue)
        {
            RunField.Block(RunBlock.Tired, false);
            isChangedRunFieldValue = false;
        }
    }
}
