namespace Engine.Physics
{
    /// <summary>Hinge limits in degrees, bounding the hinge's joint angle.</summary>
    public struct JointAngleLimits2D
    {
        public float min;
        public float max;

        public JointAngleLimits2D(float min, float max)
        {
            this.min = min;
            this.max = max;
        }
    }

    /// <summary>Hinge motor: speed in degrees per second (positive raises the joint angle) and the torque it may use.</summary>
    public struct JointMotor2D
    {
        public float motorSpeed;
        public float maxMotorTorque;

        public JointMotor2D(float motorSpeed, float maxMotorTorque)
        {
            this.motorSpeed = motorSpeed;
            this.maxMotorTorque = maxMotorTorque;
        }
    }
}
