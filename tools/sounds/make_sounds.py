#!/usr/bin/env python3
"""Writes the game's sound set: one short clip per sound type and the music loops, as 16-bit mono WAV at 22050 Hz.

Deterministic (no clock, seeded noise): the same command makes the same files.
Usage: python3 tools/sounds/make_sounds.py [output folder]   (default: src/Gorvan.Game/Resources/Sounds)
"""
import math
import os
import struct
import sys
import wave

RATE = 22050
TAU = 2 * math.pi


# ---- building blocks -------------------------------------------------------------------------------

class Noise:
    """A small linear congruential generator, so the noise is the same on every machine."""

    def __init__(self, seed):
        self.state = seed & 0xFFFFFFFF

    def next(self):
        self.state = (1664525 * self.state + 1013904223) & 0xFFFFFFFF
        return self.state / 2147483648.0 - 1.0


def seed_of(name):
    return sum((i + 1) * ord(c) for i, c in enumerate(name))


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def tone(freq, seconds, shape="sine", glide_to=None, partials=((1.0, 1.0),)):
    """A tone whose pitch may glide exponentially; partials are (frequency ratio, level)."""
    n = int(seconds * RATE)
    out = [0.0] * n
    top = max(freq, glide_to or freq)
    for ratio, level in partials:
        if top * ratio >= 0.45 * RATE:
            continue  # would fold back below the Nyquist limit as a false note
        phase = 0.0
        for i in range(n):
            f = freq if glide_to is None else freq * (glide_to / freq) ** (i / max(1, n - 1))
            phase += TAU * f * ratio / RATE
            if shape == "sine":
                v = math.sin(phase)
            else:  # triangle: softer than a square, brighter than a sine
                x = (phase / TAU) % 1.0
                v = 4 * abs(x - 0.5) - 1
            out[i] += v * level
    return out


def noise(seconds, seed):
    gen = Noise(seed)
    return [gen.next() for _ in range(int(seconds * RATE))]


def lowpass(samples, cutoff, cutoff_end=None):
    """One-pole low-pass; the cutoff may sweep from start to end."""
    out, y, n = [], 0.0, len(samples)
    for i, x in enumerate(samples):
        c = cutoff if cutoff_end is None else cutoff * (cutoff_end / cutoff) ** (i / max(1, n - 1))
        a = 1 - math.exp(-TAU * c / RATE)
        y += a * (x - y)
        out.append(y)
    return out


def envelope(samples, attack=0.005, decay=0.1, hold=0.0, release=0.004):
    """Linear attack, optional hold, exponential decay with the given time constant, faded to zero at the end."""
    n = len(samples)
    a, h = int(attack * RATE), int(hold * RATE)
    tail = max(1, int(release * RATE))
    out = []
    for i, x in enumerate(samples):
        if i < a:
            g = i / a
        elif i < a + h:
            g = 1.0
        else:
            g = math.exp(-(i - a - h) / (decay * RATE))
        if i >= n - tail:
            g *= (n - i) / tail
        out.append(x * g)
    return out


def mix(*parts):
    """Sums (start seconds, samples, level) parts."""
    length = max(int(start * RATE) + len(s) for start, s, _ in parts)
    out = [0.0] * length
    for start, s, level in parts:
        at = int(start * RATE)
        for i, x in enumerate(s):
            out[at + i] += x * level
    return out


def normalise(samples, peak):
    top = max(1e-9, max(abs(x) for x in samples))
    return [x * peak / top for x in samples]


def bell(freq, seconds, decay):
    return envelope(tone(freq, seconds, partials=((1, 1.0), (2.0, 0.35), (2.76, 0.2), (5.4, 0.06))), 0.002, decay)


def pluck(freq, seconds, decay=0.12):
    return envelope(lowpass(tone(freq, seconds, "tri"), 3000), 0.003, decay)


# ---- effects ---------------------------------------------------------------------------------------

def thud(pitch=120.0, length=0.14, seed=1, body=1.0, click=0.25):
    low = envelope(tone(pitch, length, glide_to=pitch * 0.45), 0.002, length / 3)
    hit = envelope(lowpass(noise(length, seed), 1400), 0.001, 0.015)
    return mix((0, low, body), (0, hit, click))


def hit(name, pitch, length, bright):
    """A damage hit: a thump with a coloured noise burst, its colour taken from the name."""
    s = seed_of(name)
    pitch *= 1 + (s % 7) * 0.06
    crack = envelope(lowpass(noise(length, s), bright * (1 + (s % 5) * 0.15), 400), 0.001, length / 4)
    body = envelope(tone(pitch, length, "tri", glide_to=pitch * 0.6), 0.002, length / 3)
    return mix((0, body, 0.8), (0, crack, 0.7))


def whoosh(length, start, end, seed):
    return envelope(lowpass(noise(length, seed), start, end), length * 0.4, length / 3)


def chime(freqs, step, decay=0.2):
    return mix(*((k * step, bell(f, step + decay * 2, decay), 1.0) for k, f in enumerate(freqs)))


def rip(length, seed):
    raw = lowpass(noise(length, seed), 2500)
    flutter = [x * (0.55 + 0.45 * math.sin(TAU * 38 * i / RATE)) for i, x in enumerate(raw)]
    return envelope(flutter, 0.003, length / 2.5)


C5, D5, E5, G5, A5 = 523.25, 587.33, 659.25, 783.99, 880.0
C6, D6, E6, G6 = 1046.5, 1174.66, 1318.51, 1567.98

EFFECTS = {
    "AvatarAttack_1": lambda: thud(115, 0.13, 3),
    "HeroSpawn_1": lambda: chime([C5, E5, G5], 0.07, 0.08),
    "HeroLvUp_1": lambda: chime([G5, D6], 0.11, 0.12),
    "EnemyDead_1": lambda: mix((0, whoosh(0.28, 2500, 300, 11), 0.8),
                               (0, envelope(tone(420, 0.28, "tri", glide_to=140), 0.002, 0.09), 0.6)),
    "EnemySpawn_1": lambda: whoosh(0.24, 300, 2200, 12),
    "EnemyTakeDamage_1": lambda: hit("EnemyTakeDamage_1", 150, 0.1, 2400),
    "EnemyTakeDamage_2": lambda: hit("EnemyTakeDamage_2", 130, 0.1, 1900),
    "EnemyExplosion": lambda: mix((0, envelope(lowpass(noise(0.45, 13), 1800, 200), 0.002, 0.14), 1.0),
                                  (0, envelope(tone(70, 0.45, glide_to=40), 0.002, 0.15), 0.8)),
    "BossSpawn_1": lambda: mix((0, envelope(lowpass(tone(65, 0.55, "tri", glide_to=98), 900), 0.08, 0.2), 1.0),
                               (0, whoosh(0.55, 200, 1200, 14), 0.4)),
    "BossDead_1": lambda: mix((0, envelope(tone(330, 0.55, "tri", glide_to=82), 0.004, 0.2), 0.8),
                              (0, whoosh(0.55, 2000, 200, 15), 0.6)),
    "BossDead_2": lambda: mix((0, chime([E5, C5, A5 / 2], 0.13, 0.12), 0.7), (0, whoosh(0.5, 1500, 200, 16), 0.5)),
    "boss_Clothes_Ripped_Snap": lambda: rip(0.18, 17),
    "boss_Clothes_Ripped_Snap_Last": lambda: mix((0, rip(0.26, 18), 1.0), (0.05, bell(G6, 0.2, 0.06), 0.25)),
    "ButtonTouch_1": lambda: mix((0, envelope(tone(1250, 0.05), 0.001, 0.012), 0.6), (0, thud(240, 0.05, 19), 0.5)),
    "PopupShow_1": lambda: envelope(tone(420, 0.14, glide_to=860), 0.005, 0.05),
    "CoinCollect_1": lambda: mix((0, bell(2637, 0.09, 0.025), 1.0), (0.035, bell(3951, 0.07, 0.02), 0.6)),
    "TreasureCollect_1": lambda: chime([E6, G6, C6 * 2, G6], 0.05, 0.06),
    "SelectGirl_1": lambda: chime([A5, E6], 0.09, 0.12),
    "HandCaress_1": lambda: envelope(lowpass(noise(0.3, 20), 900), 0.1, 0.08, 0.05),
    "HeartBubble_1": lambda: envelope(tone(600, 0.11, glide_to=1400), 0.003, 0.04),
    "LoveLevelUp_1": lambda: chime([C6, E6, G6], 0.1, 0.12),
    "DiamondCollected": lambda: mix((0, bell(3136, 0.22, 0.06), 0.8), (0.04, bell(4186, 0.18, 0.05), 0.5)),
    "GachaResult": lambda: chime([C5, E5, G5, C6, E6], 0.08, 0.14),
    "powerOfHolding": lambda: envelope(tone(C5, 0.55, partials=((1, 0.6), (1.25, 0.4), (1.5, 0.4), (2, 0.2))),
                                       0.06, 0.18, 0.12),
    "doom": lambda: envelope(lowpass(tone(110, 0.6, "tri", glide_to=55), 700), 0.01, 0.22),
    "trigger": lambda: mix((0, whoosh(0.22, 600, 4000, 21), 0.7),
                           (0.05, envelope(tone(660, 0.18, glide_to=1320), 0.004, 0.06), 0.5)),
    "hero_killed": lambda: chime([E5, C5], 0.14, 0.12),
    "DiamondUsed": lambda: chime([E6, C6], 0.06, 0.07),
    "Purchase_CashierBell": lambda: mix((0, bell(1480, 0.5, 0.16), 1.0), (0.09, bell(1976, 0.4, 0.12), 0.6)),
    "GainFP": lambda: chime([G5, C6, E6], 0.05, 0.07),
}

# Boss and mini-boss damage sounds: one per creature; mini bosses are higher and shorter.
BOSS_HITS = [f"BossTakeDamage_{k}" for k in range(1, 9)] + [
    "BossTakeDamage_" + n for n in (
        "bee_1", "bird_1", "cat_1", "chimera_1", "cow_1", "dog_1", "flower_1", "goblin_1", "golem_1", "unicorn_1",
        "devil_1_1", "devil_2_1", "devil_3_1", "mink", "rabbit_1", "rabbit_2", "jellyfish", "mermaid", "kraken",
        "twins", "skydog", "fox", "greenlight", "pumpkin", "PVP_1", "Ittan", "Tofu", "Marionette")]
MINI_BOSS_HITS = ["MiniBossTakeDamage_" + n for n in (
    "bee_1", "bird_1", "cat_1", "chimera_1", "cow_1", "dog_1", "flower_1", "goblin_1", "golem_1", "unicorn_1",
    "devil_1_1", "devil_2_1", "devil_3_1")]
for _name in BOSS_HITS:
    EFFECTS[_name] = (lambda n: lambda: hit(n, 95, 0.14, 1600))(_name)
for _name in MINI_BOSS_HITS:
    EFFECTS[_name] = (lambda n: lambda: hit(n, 140, 0.11, 2200))(_name)


# ---- music -----------------------------------------------------------------------------------------

def midi(note):
    return 440.0 * 2 ** ((note - 69) / 12)


def loop(seconds, events):
    """Renders (start, samples) events into a loop; what rings past the end wraps to the start, so it loops without a gap."""
    n = int(round(seconds * RATE))
    out = [0.0] * n
    for start, samples, level in events:
        at = int(round(start * RATE))
        for i, x in enumerate(samples):
            out[(at + i) % n] += x * level
    return out


def pad(notes, seconds):
    raw = [0.0] * int(seconds * RATE)
    for note in notes:
        for i, x in enumerate(tone(midi(note), seconds, "tri", partials=((1, 1.0), (1.003, 0.6)))):
            raw[i] += x
    return envelope(lowpass(raw, 1100), seconds * 0.25, seconds * 0.6, seconds * 0.15, seconds * 0.2)


def battle_music():
    beat = 0.4  # 150 beats a minute, four bars of four beats
    chords = [(60, 64, 67), (55, 59, 62), (57, 60, 64), (53, 57, 60)]  # C G Am F
    melody = [76, 79, 81, 79, 76, 74, 72, 74, 76, 74, 72, 69, 72, 74, 76, 72]
    events = []
    for bar, chord in enumerate(chords):
        at = bar * 4 * beat
        events.append((at, pad(chord, 4 * beat + 0.4), 0.22))
        for k in range(4):
            events.append((at + k * beat, pluck(midi(chord[0] - 24), beat, 0.15), 0.5))
            events.append((at + k * beat, thud(90, 0.12, 40 + k), 0.35 if k % 2 == 0 else 0.18))
    for k, note in enumerate(melody):
        events.append((k * beat, pluck(midi(note), beat * 1.5, 0.18), 0.3))
    return loop(16 * beat, events)


def intro_music(chords, melody, beat):
    events = []
    bar = len(melody) // len(chords)
    for k, chord in enumerate(chords):
        events.append((k * bar * beat, pad(chord, bar * beat + 0.5), 0.3))
    for k, note in enumerate(melody):
        if note:
            events.append((k * beat, bell(midi(note), beat * 2, 0.3), 0.18))
    return loop(len(melody) * beat, events)


MUSIC = {
    "bgm": battle_music,
    "bgm_storyIntro_1": lambda: intro_music([(57, 60, 64), (53, 57, 60)], [76, 0, 72, 0, 74, 0, 69, 0], 0.5),
    "bgm_storyIntro_2n3": lambda: intro_music([(53, 57, 60), (55, 59, 62), (60, 64, 67), (57, 60, 64)],
                                              [72, 74, 76, 79, 77, 76, 74, 72], 0.5),
}


# ---- output ----------------------------------------------------------------------------------------

def write(path, samples):
    frames = b"".join(struct.pack("<h", max(-32767, min(32767, int(round(x * 32767))))) for x in samples)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)


def main():
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(root, "src", "Gorvan.Game", "Resources", "Sounds")
    os.makedirs(out, exist_ok=True)
    for name, make in sorted(EFFECTS.items()):
        write(os.path.join(out, name + ".wav"), normalise(make(), 0.8))
    for name, make in sorted(MUSIC.items()):
        write(os.path.join(out, name + ".wav"), normalise(make(), 0.7))
    print(f"{len(EFFECTS)} effects and {len(MUSIC)} music loops written to {out}")


if __name__ == "__main__":
    main()
