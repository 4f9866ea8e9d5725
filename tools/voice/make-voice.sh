#!/usr/bin/env bash
# Speaks the intro broadcast in English and Russian and makes it sound like an old television set:
# a narrow band, a tired speaker pushed a little too hard, a small room and a bed of hiss.
# Needs: apt-get install -y espeak-ng sox libsox-fmt-all
# Writes assets/voice/intro-en.ogg and assets/voice/intro-ru.ogg (mono, 22.05 kHz Ogg Vorbis).
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../../assets/voice"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# The broadcast must end before the intro television switches to static, 12 s into the game.
max_seconds=11.5

speak() {
    local lang="$1" voice="$2" speed="$3" pitch="$4"
    local text="$here/intro-$lang.txt"
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -g 4 -f "$text" -w "$work/$lang-raw.wav"
    local seconds
    seconds="$(soxi -D "$work/$lang-raw.wav")"
    if awk -v s="$seconds" -v m="$max_seconds" 'BEGIN { exit !(s > m) }'; then
        echo "intro-$lang is $seconds s, longer than $max_seconds s: speak faster or shorten the text" >&2
        exit 1
    fi

    # Television: band-limited, a little overdriven and squashed, in a small living room.
    sox "$work/$lang-raw.wav" -r 22050 -c 1 "$work/$lang-tv.wav" \
        gain -6 highpass 320 lowpass 3600 \
        overdrive 8 12 \
        compand 0.005,0.2 -70,-70,-45,-18,-20,-9,0,-5 -10 \
        equalizer 1800 1.2q 4 \
        reverb 18 40 35 \
        pad 0.35 0.4 \
        gain -n -4

    local length
    length="$(soxi -D "$work/$lang-tv.wav")"
    sox -n -r 22050 -c 1 "$work/$lang-hiss.wav" synth "$length" pinknoise highpass 600 lowpass 7000 gain -n -34
    sox -m "$work/$lang-tv.wav" "$work/$lang-hiss.wav" -C 3 "$out/intro-$lang.ogg" gain -n -6 compand 0.001,0.05 -90,-90,-14,-14,-6,-9,0,-8 0 gain -n -2.5

    echo "intro-$lang.ogg: $(soxi -D "$out/intro-$lang.ogg") s"
}

speak en en-us 165 38
speak ru ru 160 40
