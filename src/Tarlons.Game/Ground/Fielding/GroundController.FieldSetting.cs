namespace Tarlons.Game;

// Which field is set, and putting the outfielders on it.
public sealed partial class GroundController
{
    private static readonly int[] Outfielders = [.. Enumerable.Range(1, FieldPresets.Outfielders)];
    private static readonly int[] OutfieldersAndBowler = [.. Outfielders, BowlerSlot];

    public sealed partial class FieldingTopic
    {
        /// <summary>As the bowler runs in, each fielder takes his place again in the field as it is set now.</summary>
        public void ReassignFielders()
        {
            reassignFielderPosition = true;
            ResetFielders();
            reassignFielderPosition = false;
        }

        /// <summary>Whether the field is the player's own (1) or a preset (0).</summary>
        public void TakeTheField(int manual) => isManualField = manual;

        /// <summary>The player's own field, stored as it would stand for a right-hander.</summary>
        public void TakeTheField(int manual, Vector3[] positions) =>
            (isManualField, manualFieldPosition) = (manual, positions);

        /// <summary>The working copies of the presets, by index: a swap lasts until they are rebuilt.</summary>
        private readonly Dictionary<int, Vector3[]> presetTables = [];

        private readonly Vector3[] fielderInitPosition = new Vector3[FielderSlots];

        public readonly Node[] fielderChasePoint = new Node[FielderSlots];

        /// <summary>1 while a hand-placed field is in force.</summary>
        public int isManualField { get; private set; }

        /// <summary>The hand-placed field as it stands for a right-hander, by fielder number.</summary>
        public Vector3[] manualFieldPosition { get; private set; } = new Vector3[noOfFielders];

        /// <summary>While set, a reset moves the fielders without touching their clips.</summary>
        private bool reassignFielderPosition;

        /// <summary>The five deep fielders of each open preset.</summary>
        public Vector3[][] OutsideTheRing { get; private set; } = [];

        /// <summary>The field stays as it is while the batsman who faced the no-ball takes his free hit.</summary>
        public bool FieldIsFrozen =>
            ground.lineFreeHit && ground.CONTROLLER.noBallFacedBatsmanId == ground.CONTROLLER.StrikerIndex;

        public int FieldIndexInUse =>
            CONTROLLER.UserIsBatting
                ? ground.CONTROLLER.computerFielderChangeIndex
                : ground.CONTROLLER.fielderChangeIndex;

        public void setFieldersPosition()
        {
            foreach (var number in Outfielders)
            {
                ground.fielder[number].SetActive(true);
                ground.fielder[number].Yaw = 0;
                fielderInitPosition[number] = ground.fielder[number].Position;
            }
            foreach (var number in OutfieldersAndBowler)
                fielderChasePoint[number] = Node.Require($"FielderChasePoint{number}");
            ClearFielderListForChanges();
        }

        public void ClearFielderListForChanges()
        {
            for (var index = 1; index <= FieldPresets.Count; index++)
                presetTables[index] = FieldPresets.Table(index);
        }

        public void SetFiveFieldersPositionForOutSideTheRing() =>
            OutsideTheRing = [
                .. Enumerable
                    .Range(FieldPresets.CloseCount + 1, FieldPresets.Count - FieldPresets.CloseCount)
                    .Select(index =>
                        FieldPresets.Table(index).OrderByDescending(spot => spot.Length()).Take(5).ToArray()
                    ),
            ];

        /// <summary>Draws the field that a batting device falls back on while the room holds none.</summary>
        public void setAIFieldChange()
        {
            if (!CONTROLLER.UserIsBatting)
                return;

            var overs = CONTROLLER.BattingTeam.currentMatchBalls / 6;
            var close = overs < FieldPresets.PowerPlayOvers(CONTROLLER.oversSelectedIndex, CONTROLLER.totalOvers);
            SetComputerFieldIndex(Dice.Range(1, FieldPresets.CloseCount + 1) + (close ? 0 : FieldPresets.CloseCount));
        }

        public void SetComputerFieldIndex(int index)
        {
            if (!FieldIsFrozen)
                ground.CONTROLLER.computerFielderChangeIndex = index;
        }

        public void ResetFielders()
        {
            ReadFieldIndexFromRoom();
            var field = FieldInForce();
            foreach (var number in Outfielders)
            {
                if (field != null)
                    ground.fielder[number].Position = FieldPresets.ForStriker(
                        field[number],
                        !ground.RightHandedStriker
                    );
                if (!reassignFielderPosition)
                {
                    ground.fielderScript[number].Rest();
                    ground.fielderScript[number].PlayAnimation($"Idle{Dice.Range(1, 5)}");
                    activeFielderBehavior[number] = "";
                }
                ground.fielderBallGORenderer[number].Enabled = false;
                ground.fielder[number].Face(ground.stump1Crease.Position);
            }
            ground.fielder10.SetActive(true);
            setFielderName();
            ground.GameModelScript.PreviewScreenScript.SetFieldPreview();
        }

        public void UpdateResetFielders()
        {
            if (ground.GameModelScript.matchStatus != "inmatch")
                return;

            ResetFielders();
            var playing = !Room.IsSpectator();
            ManualField
                .instance.OrNull()
                ?.ShowReshuffle(warnBatsman: playing && ground.UserBats, tellBowler: playing && !ground.UserBats);
        }

        /// <summary>Moves one fielder to where the bowling side has dragged him.</summary>
        public void GetManualFielderPosition(string text)
        {
            if (WatchesTheBowler && FielderPlacement.Parse(text) is { } placement)
            {
                ground.fielder[placement.Number].Position = placement.Spot;
                ground.fielder[placement.Number].Face(ground.stump1Crease.Position);
            }
        }

        /// <summary>Exchanges two outfielders, on the ground and in the preset. Other numbers are ignored.</summary>
        public void SwapFielders(int first, int second)
        {
            if (!FieldPresets.IsOutfielder(first) || !FieldPresets.IsOutfielder(second))
                return;

            var (a, b) = (ground.fielder[first], ground.fielder[second]);
            (a.Position, a.Rotation, b.Position, b.Rotation) = (b.Position, b.Rotation, a.Position, a.Rotation);
            SwapFielderArray(first, second);
        }

        public void SwapFielderArray(int SwapID, int SwapID2)
        {
            var named = FieldPresets.IsOutfielder(SwapID) && FieldPresets.IsOutfielder(SwapID2);
            if (named && presetTables.TryGetValue(ground.CONTROLLER.fielderChangeIndex, out var table))
                (table[SwapID], table[SwapID2]) = (table[SwapID2], table[SwapID]);
        }

        public void setFieldersAfterEntry()
        {
            foreach (var number in Outfielders)
                ground.fielder[number].Position = presetTables[1][number];
            ground.wicketKeeper.Position = ground.wicketKeeperInitPosition4RHBFast;
            ground.fielder10.Position = ground.fastBowlerInitPos;
        }

        private void ReadFieldIndexFromRoom()
        {
            if (Room.IsSpectator() && CONTROLLER.UserIsBowling)
                ground.CONTROLLER.fielderChangeIndex = Room.GetRealtimeHashInt(
                    RoomProperty.fieldIndex,
                    ground.CONTROLLER.fielderChangeIndex
                );
            if (Room.IsBattingTeamOrSpec())
                ground.CONTROLLER.computerFielderChangeIndex = Room.GetRealtimeHashInt(
                    RoomProperty.fieldIndex,
                    ground.CONTROLLER.computerFielderChangeIndex
                );
        }

        /// <summary>Null when the chosen preset is not allowed: the fielders then stay where they are.</summary>
        private Vector3[]? FieldInForce()
        {
            // A member who joins late learns that the field is hand-placed, but may not know where.
            if (isManualField == 1 && manualFieldPosition[1] != Vector3.Zero)
                return manualFieldPosition;
            return FieldPresets.IsAllowed(FieldIndexInUse, ground.fieldRestriction)
                ? presetTables[FieldIndexInUse]
                : null;
        }
    }
}
